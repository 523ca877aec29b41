using CrateConvoy.Desktop.Windowing;

namespace CrateConvoy.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(40, 900)]
    [InlineData(900, 600)]
    [InlineData(7680, 4320)]
    [InlineData(16384, 16384)]
    public void A_tiny_or_huge_window_shows_the_whole_screen_in_its_shape_and_a_pixel_aims_at_what_it_shows(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        var area = box.Area;

        Assert.True(area is { Left: >= 0, Top: >= 0 } && area.Right <= width && area.Bottom <= height, $"{area} leaves the window");
        Assert.InRange(area.Width - area.Height * Screen.Width / Screen.Height, -1f, 1f);
        var pixel = (float)Screen.Width / area.Width;
        foreach (var share in new Vector2[] { new(0.5f, 0.5f), new(0.1f, 0.9f), new(0.95f, 0.05f) })
        {
            var shown = Screen.Size * share;
            var (x, y) = ((int)(area.Left + share.X * area.Width), (int)(area.Bottom - share.Y * area.Height));
            var aimed = box.ToScreen(x, y);
            Assert.True(Vector2.Distance(shown, aimed) <= 1.5f * pixel, $"{shown} shows at {x}, {y}, which aims at {aimed}");
        }
    }
}
