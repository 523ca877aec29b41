namespace CrateConvoy.Desktop.Windowing;

/// <summary>Where the picture lies in a window of any shape: as large as fits, and centred.</summary>
public readonly record struct Letterbox(Xna.Rectangle Area)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        var (width, height) = ((int)size.X, (int)size.Y);
        return new(new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height));
    }

    /// <summary>The screen point at the middle of a pixel of the window.</summary>
    public Vector2 ToScreen(int x, int y) =>
        new Vector2((x + 0.5f - Area.Left) / Area.Width, (Area.Bottom - y - 0.5f) / Area.Height) * Screen.Size;
}
