namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>Keeps a list's frame as tall as its rows, up to the height at which they begin to scroll.</summary>
public sealed class ListFitter : Component
{
    public Widget Viewport = null!;
    public Widget Content = null!;
    public float Shortest;
    public float Tallest;

    protected override void OnLateFrame()
    {
        var frame = Node.Widget!;
        var border = frame.Size.Y - Viewport.Size.Y;
        frame.Size = frame.Size with { Y = Math.Clamp(Content.Size.Y + border, Shortest, Tallest) };
    }
}
