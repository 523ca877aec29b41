namespace CrateConvoy.Engine.Ui;

/// <summary>
/// A node's rectangle on a screen, in pixels with y up. It is pinned to its parent's rectangle by two anchors, given as
/// shares of that rectangle: where they coincide the size is fixed, where they part it stretches.
/// </summary>
public sealed class Widget : Component
{
    private const float Negligible = 0.01f;

    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _offset;

    [Setting]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    [Setting]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>Where in the rectangle the node's origin lies.</summary>
    [Setting]
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    [Setting]
    public Vector2 Offset { get => _offset; set => Change(ref _offset, value); }

    /// <summary>The size beyond the span of the anchors; where they coincide, simply the size.</summary>
    [Setting]
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    public Vector2 Size { get => Bounds.Size; set => ExtraSize = value - AnchorSpan; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The rectangle in screen points.</summary>
    public Rect ScreenBounds => Bounds.Transformed(Node.ToWorld * Camera.Main.WorldToScreenMatrix);

    private Rect ParentBounds => Node.Parent?.Widget?.Bounds ?? default;

    private Vector2 AnchorSpan => ParentBounds.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentBounds.At(AnchorMin) + AnchorSpan * Pivot;

    /// <summary>Covers the parent exactly.</summary>
    public void Fill() => (AnchorMin, AnchorMax, Offset, ExtraSize) = (Vector2.Zero, Vector2.One, default, default);

    /// <summary>Resizes it, unless the change is mere rounding; layouts ask every frame.</summary>
    internal void Resize(Vector2 size)
    {
        if (Vector2.Distance(size, Size) > Negligible)
            Size = size;
    }

    internal void Shift(Vector2 move)
    {
        if (move.Length() > Negligible)
            Offset += move;
    }

    internal void Place()
    {
        Node.PlaceAt(new(AnchorPoint + _offset, Node.LocalPosition.Z));
        var size = AnchorSpan + ExtraSize;
        var bounds = new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        if (bounds == Bounds)
            return;
        Bounds = bounds;
        foreach (var child in Node.ChildSpan)
            child.Widget?.Place();
    }

    internal void FollowNode() => _offset = Node.LocalPosition.XY() - AnchorPoint;

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Place();
    }
}
