namespace CrateConvoy.Desktop.Windowing;

/// <summary>
/// Where the picture lies in a window of any shape: as large as fits, and centred. A window wider than the picture shows the
/// picture's backdrop again in each band beside it, flush with the picture and as large as it takes to fill the band. The
/// copies are scaled about the road's height, so that the road runs on at the height it has in the picture.
/// </summary>
public readonly record struct Letterbox(Xna.Rectangle Area, Xna.Rectangle LeftCopy, Xna.Rectangle RightCopy)
{
    /// <summary>How high the road lies in the picture, in screen points: four units below the middle of the view.</summary>
    private const float Road = Screen.Height / 2 - 4 * Screen.PixelsPerUnit;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        var (width, height) = ((int)size.X, (int)size.Y);
        Xna.Rectangle area = new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        if (width == windowWidth)
            return new(area, default, default);

        var band = Math.Max(area.Left, windowWidth - area.Right);
        var copyWidth = Math.Max(width, band);
        var copyHeight = (int)MathF.Round((float)copyWidth * Screen.Height / Screen.Width);
        var roadShare = Road / Screen.Height;
        var copyBottom = (int)MathF.Round(area.Bottom + roadShare * (copyHeight - height));
        return new(area,
            new(area.Left - copyWidth, copyBottom - copyHeight, copyWidth, copyHeight),
            new(area.Right, copyBottom - copyHeight, copyWidth, copyHeight));
    }

    /// <summary>Whether a pixel of the window is one of the picture's.</summary>
    public bool Shows(int x, int y) => Area.Contains(x, y);

    /// <summary>The screen point at the middle of a pixel of the window.</summary>
    public Vector2 ToScreen(int x, int y) =>
        new Vector2((x + 0.5f - Area.Left) / Area.Width, (Area.Bottom - y - 0.5f) / Area.Height) * Screen.Size;
}
