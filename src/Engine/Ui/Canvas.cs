namespace CrateConvoy.Engine.Ui;

/// <summary>
/// Draws the tree below it in order, later nodes on top, and offers its graphics to the pointer. One unit in it is one
/// pixel of art, so a canvas in the world is scaled by 1/96. A canvas inside another is just a part of that one.
/// </summary>
public sealed class Canvas : Visual
{
    protected internal override bool DrawsChildren => true;

    /// <summary>The top-most graphic that takes the pointer at a screen point.</summary>
    internal Graphic? HitTest(Vector2 point, Node? ignored) => HitTest(Node, point, ignored);

    protected internal override void OnEnabled() => Scene.Current.Pointer.Canvases.Add(this);

    protected internal override void OnDisabled() => Scene.Current.Pointer.Canvases.Remove(this);

    protected internal override void Draw(in Brush brush) => DrawTree(Node, brush with { PixelSize = 1 });

    private static void DrawTree(Node node, in Brush brush)
    {
        var outerClip = brush.List.Clip;
        foreach (var component in node.ComponentSpan)
        {
            if (component is Visual { IsLive: true } visual and not Canvas)
                visual.Draw(brush);
            else if (component is Clipper { IsLive: true } clipper)
                brush.List.Clip = outerClip.Intersect(clipper.ScreenBounds);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive && child.Alpha > 0)
                DrawTree(child, brush with { Alpha = brush.Alpha * child.Alpha });
        }

        brush.List.Clip = outerClip;
    }

    private static Graphic? HitTest(Node node, Vector2 point, Node? ignored)
    {
        if (node == ignored || !node.IsActive || node.Alpha <= 0 || node.Find<IgnoresPointer>() is { IsLive: true })
            return null;
        if (node.Find<Clipper>() is { IsLive: true } clipper && !clipper.ScreenBounds.Contains(point))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], point, ignored) is { } hit)
                return hit;
        }

        return node.Find<Graphic>() is { IsLive: true, TakesPointer: true } graphic && graphic.Covers(point) ? graphic : null;
    }
}

/// <summary>What lies below this node neither shows nor takes the pointer outside its rectangle.</summary>
public sealed class Clipper : Component
{
    internal Rect ScreenBounds => Node.Widget!.ScreenBounds;
}

/// <summary>The pointer passes through this node and all below it.</summary>
public sealed class IgnoresPointer : Component;
