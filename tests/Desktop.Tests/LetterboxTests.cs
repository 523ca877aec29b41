/*
 * Pins down how a window of any size is divided into the picture and, when it is wider, a copy on
 * either side. Letterbox.Fit yields all three areas in window pixels, with rows counted downwards,
 * whereas screen positions count upwards. The tests check shape, coverage and the mapping of
 * pixels back to the screen, allowing for rounding to whole pixels.
 */
using CrateConvoy.Desktop.Windowing;

namespace CrateConvoy.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(40, 900)]
    [InlineData(900, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1920)]
    [InlineData(7680, 4320)]
    [InlineData(16384, 16384)]
    public void A_tiny_or_huge_window_shows_the_whole_screen_in_its_shape_and_a_pixel_aims_at_what_it_shows(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        var area = box.Area;

        Assert.True(area is { Left: >= 0, Top: >= 0 } && area.Right <= width && area.Bottom <= height, $"{area} leaves the window");
        Assert.InRange(area.Width - area.Height * Screen.Width / Screen.Height, -1f, 1f);
        // Screen units covered by one window pixel, which scales the tolerance below with the
        // window.
        var pixel = (float)Screen.Width / area.Width;
        foreach (var share in new Vector2[] { new(0.5f, 0.5f), new(0.1f, 0.9f), new(0.95f, 0.05f) })
        {
            var shown = Screen.Size * share;
            // Screen height grows upwards and window rows downwards, so the share is taken off the
            // bottom edge.
            var (x, y) = ((int)(area.Left + share.X * area.Width), (int)(area.Bottom - share.Y * area.Height));
            var aimed = box.ToScreen(x, y);
            // The casts drop up to one pixel on each axis, a diagonal of about 1.41, which 1.5
            // just covers.
            Assert.True(Vector2.Distance(shown, aimed) <= 1.5f * pixel, $"{shown} shows at {x}, {y}, which aims at {aimed}");
        }
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(900, 600)]
    [InlineData(1081, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(16384, 16384)]
    public void A_wide_window_fills_each_band_with_a_copy_flush_with_the_picture_and_its_road_at_the_same_height(int width, int height)
    {
        var (area, left, right) = Letterbox.Fit(width, height);

        // A copy may reach past the window's edge, since it keeps the picture's shape and is cut
        // off there, but it must not leave a gap.
        Assert.True(left.Right == area.Left && left.Left <= 0, $"{left} beside {area}");
        Assert.True(right.Left == area.Right && right.Right >= width, $"{right} beside {area} in {width}");
        foreach (var copy in new[] { left, right })
        {
            Assert.True(copy.Top <= 0 && copy.Bottom >= height, $"{copy} leaves a gap in {height}");
            Assert.InRange(copy.Width - copy.Height * Screen.Width / Screen.Height, -1f, 1f);
            // Copy and picture differ in size, so equal bottoms would not line up; the row 576
            // units above each bottom must agree within a pixel.
            Assert.InRange(RoadRow(copy.Bottom, copy.Height) - RoadRow(area.Bottom, area.Height), -1f, 1f);
        }

        Assert.True(left.Width >= area.Width, "A copy is never smaller than the picture.");
        static float RoadRow(int bottom, int height) => bottom - 576f / Screen.Height * height;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 900)]
    [InlineData(800, 1920)]
    [InlineData(1080, 1920)]
    public void A_window_no_wider_than_the_picture_has_no_copies(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal((default, default), (box.LeftCopy, box.RightCopy));
    }

    [Fact]
    public void Only_a_pixel_of_the_picture_takes_a_press()
    {
        var box = Letterbox.Fit(1920, 1080);
        var area = box.Area;

        // The margins are equal: (1920 - 608) / 2 = 656.
        Assert.Equal(new(656, 0, 608, 1080), area);
        // Right and Bottom are exclusive: columns 656 to 1263 belong to the picture, and 1264 is
        // already outside.
        Assert.True(box.Shows(area.Left, 0) && box.Shows(area.Right - 1, area.Bottom - 1));
        Assert.False(box.Shows(area.Left - 1, 500) || box.Shows(area.Right, 500) || box.Shows(0, 0) || box.Shows(1919, 1079));
    }
}
