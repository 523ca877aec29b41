namespace CrateConvoy.Engine.Drawing;

/// <summary>A sprite at its own size, with its pivot on the node.</summary>
public sealed class SpriteView : Visual
{
    public Sprite? Sprite;

    /// <summary>How far the picture has rolled to the left inside its bounds, in widths. It wraps around.</summary>
    public float Scroll { get; set; }

    protected internal override void Draw(in Brush brush)
    {
        if (Sprite is not { } sprite)
            return;

        var toScreen = brush.PixelsToScreen(Node);
        var color = Color.Faded(brush.Alpha);
        var rolled = Scroll - MathF.Floor(Scroll);
        var (area, uv) = (sprite.Bounds, sprite.Uv);
        var (seamX, seamU) = (area.Max.X - area.Width * rolled, uv.Min.X + uv.Width * rolled);
        brush.List.Add(sprite.Page, LeftOf(area, seamX), RightOf(uv, seamU), toScreen, color, Shading);
        if (rolled > 0)
            brush.List.Add(sprite.Page, RightOf(area, seamX), LeftOf(uv, seamU), toScreen, color, Shading);
    }

    private static Rect LeftOf(Rect rect, float x) => new(rect.Min, new(x, rect.Max.Y));

    private static Rect RightOf(Rect rect, float x) => new(new(x, rect.Min.Y), rect.Max);
}
