namespace CrateConvoy.Engine.Hosting;

/// <summary>The picture, which the host fits into its window. Screen points count from the bottom left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>How many pixels of art make one world unit.</summary>
    public const float PixelsPerUnit = 96;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);
}
