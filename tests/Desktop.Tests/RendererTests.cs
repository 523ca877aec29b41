using CrateConvoy.Desktop.Graphics;

namespace CrateConvoy.Desktop.Tests;

public sealed class RendererTests
{
    [ScreenFact]
    public void Each_quad_gets_its_own_page_and_shading_across_batches()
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
            var page = new Page($"page {index}", 1, 1, () => [texel.R, texel.G, texel.B, texel.A]);
            var height = Screen.Size.Y / stripes.Length;
            var area = new Rect(new(0, Screen.Height - height * (index + 1)), new(Screen.Width, Screen.Height - height * index));
            picture.Add(page, area, new(Vector2.Zero, Vector2.One), Matrix3x2.Identity, tint, shading);
        }

        using var renderer = new OffscreenRenderer(1, stripes.Length);
        renderer.Draw(picture);

        Assert.Equal(stripes.Select(stripe => stripe.Drawn), renderer.ReadPixels());
    }
}
