namespace CrateConvoy.Engine.Ui;

/// <summary>Says what the pointer would meet on the canvases.</summary>
public static class Pointer
{
    /// <summary>A graphic lies under the pointer.</summary>
    public static bool IsOverUi => HitTest(Input.Pointer) is not null;

    /// <summary>The top-most graphic that takes the pointer at a screen point.</summary>
    public static Graphic? HitTest(Vector2 point) => Scene.Current.Pointer.HitTest(point);

    /// <summary>
    /// The node that a click at a screen point would reach, if the tree of <paramref name="ignored"/> were not there.
    /// </summary>
    public static Node? ClickTarget(Vector2 point, Node? ignored = null) =>
        PointerRouter.Handler<IClickHandler>(Scene.Current.Pointer.HitTest(point, ignored)?.Node);
}
