using CrateConvoy.Desktop.Graphics;

namespace CrateConvoy.Desktop.Tests;

/// <summary>
/// A second graphics context in one process, one after the other, can bring down the software driver, so the checks share one.
/// </summary>
public sealed class RendererTests
{
    [ScreenFact]
    public void Quads_and_pages_reach_the_graphics_card_as_drawn()
    {
        using var renderer = new OffscreenRenderer(1, QuadStripes);
        Each_quad_gets_its_own_page_and_shading_across_batches(renderer);
        Each_level_of_an_uploaded_page_is_the_whole_page_halved(renderer);
        Pages_keep_their_place_when_the_graphics_card_needs_room_for_more(renderer);
        Beside_the_picture_only_its_backdrop_shows_and_dimmed(renderer);
    }

    private const int QuadStripes = 7;

    private static void Each_quad_gets_its_own_page_and_shading_across_batches(OffscreenRenderer renderer)
    {
        Color red = new(255, 0, 0), green = new(0, 255, 0), field = new(100, 100, 100, 100);
        (Color Texel, Color Tint, Shading Shading, Color Drawn)[] stripes =
        [
            (red, Color.White, default, red),
            (green, Color.White, default, green),
            (Color.White, new(0, 0, 255, 51), default, new(0, 0, 51)),
            (red, Color.White, new(Gray: 255), new(76, 76, 76)),
            (red, Color.White, new(Flash: 255), Color.White),
            (field, green, new(GlyphEdge: 80), green),
            (field, green, new(GlyphEdge: 128), Color.Black),
        ];
        var picture = new DrawList();
        foreach (var (index, (texel, tint, shading, _)) in stripes.Index())
        {
            var page = new Page($"page {index}", 1, 1, () => new MemoryStream([texel.R, texel.G, texel.B, texel.A]));
            var height = Screen.Size.Y / stripes.Length;
            var area = new Rect(new(0, Screen.Height - height * (index + 1)), new(Screen.Width, Screen.Height - height * index));
            picture.Add(page, area, new(Vector2.Zero, Vector2.One), Matrix3x2.Identity, tint, shading);
        }

        Assert.Equal(QuadStripes, stripes.Length);
        renderer.Draw(picture);

        Assert.Equal(stripes.Select(stripe => stripe.Drawn), renderer.ReadPixels());
    }

    /// <summary>Pages as tall as a layer of the texture array, more of them than it first holds, each of one colour.</summary>
    private static void Pages_keep_their_place_when_the_graphics_card_needs_room_for_more(OffscreenRenderer renderer)
    {
        const int Tall = 2047;
        var picture = new DrawList();
        var colors = new Color[QuadStripes];
        for (var index = 0; index < QuadStripes; index++)
        {
            colors[index] = new((byte)(30 * index), (byte)(255 - 30 * index), (byte)(60 + index));
            var texel = colors[index];
            byte[] texels = [.. Enumerable.Range(0, 2 * Tall).SelectMany(_ => new[] { texel.R, texel.G, texel.B, texel.A })];
            var page = new Page($"tall {index}", 2, Tall, () => new MemoryStream(texels));
            var height = Screen.Size.Y / QuadStripes;
            var area = new Rect(new(0, Screen.Height - height * (index + 1)), new(Screen.Width, Screen.Height - height * index));
            picture.Add(page, area, new(Vector2.Zero, Vector2.One), Matrix3x2.Identity, Color.White);
        }

        renderer.Draw(picture);

        Assert.Equal(colors, renderer.ReadPixels());
    }

    /// <summary>
    /// The texture is a window of one column: its top three rows are a copy beside the picture, the last four the picture.
    /// The backdrop fills the screen and ends in the middle of a batch, whose other quad covers the top half. The copy keeps
    /// up with a backdrop that changes, and with one that does not.
    /// </summary>
    private static void Beside_the_picture_only_its_backdrop_shows_and_dimmed(OffscreenRenderer renderer)
    {
        (Color Sky, Color Dimmed)[] frames = [(new(255, 0, 200), new(128, 0, 100)), (new(255, 0, 200), new(128, 0, 100)),
            (new(0, 200, 255), new(0, 100, 128))];
        Color front = new(0, 255, 0);
        foreach (var (sky, dimmed) in frames)
        {
            var picture = new DrawList();
            picture.Add(Texel(sky), Screen.Bounds, new(Vector2.Zero, Vector2.One), Matrix3x2.Identity, Color.White);
            picture.EndBackdrop();
            var top = new Rect(new(0, Screen.Height / 2), Screen.Size);
            picture.Add(Texel(front), top, new(Vector2.Zero, Vector2.One), Matrix3x2.Identity, Color.White);

            renderer.Draw(picture, new(new(0, 3, 1, 4), new(0, 0, 1, 3), default));

            Assert.Equal(1, picture.BatchCount);
            Assert.Equal([dimmed, dimmed, dimmed, front, front, sky, sky], renderer.ReadPixels());
        }
    }

    private static Page Texel(Color color) => new($"{color}", 1, 1, () => new MemoryStream([color.R, color.G, color.B, color.A]));

    /// <summary>
    /// Pages go up a band of rows at a time, and are halved band by band; each level must match the whole page halved at
    /// once. The sizes cross band edges, end on a band of one row, and are odd or a single texel wide or high, each with room
    /// for both halvings.
    /// </summary>
    private static void Each_level_of_an_uploaded_page_is_the_whole_page_halved(OffscreenRenderer renderer)
    {
        (int Width, int Height)[] sizes = [(5, 130), (3, 65), (64, 1), (1, 7), (2, 5), (7, 256)];
        foreach (var (width, height) in sizes)
        {
            var random = new Random(width * 1000 + height);
            var texels = new byte[width * height * 4];
            random.NextBytes(texels);
            var page = new Page($"{width}x{height}", width, height, () => new MemoryStream(texels));

            var (expected, levelWidth, levelHeight) = (texels, width, height);
            for (var level = 0; level <= OffscreenRenderer.Halvings; level++)
            {
                var uploaded = renderer.ReadUploaded(page, level);
                Assert.True(expected.SequenceEqual(uploaded.SelectMany(texel => new[] { texel.R, texel.G, texel.B, texel.A })),
                    $"level {level} of {page.Name}");
                (expected, levelWidth, levelHeight) = Halved(expected, levelWidth, levelHeight);
            }
        }
    }

    /// <summary>Each texel the rounded mean of a square of four, where a side of one texel counts twice.</summary>
    private static (byte[], int, int) Halved(byte[] texels, int width, int height)
    {
        var (halvedWidth, halvedHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var halved = new byte[halvedWidth * halvedHeight * 4];
        for (var y = 0; y < halvedHeight; y++)
        {
            for (var x = 0; x < halvedWidth; x++)
            {
                int[] sourceXs = [2 * x, Math.Min(2 * x + 1, width - 1)], sourceYs = [2 * y, Math.Min(2 * y + 1, height - 1)];
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = sourceYs.Sum(sy => sourceXs.Sum(sx => texels[(sy * width + sx) * 4 + channel]));
                    halved[(y * halvedWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return (halved, halvedWidth, halvedHeight);
    }
}
