namespace CrateConvoy.Engine.Ui;

/// <summary>A component that can size its node to what it holds, before the node above places it.</summary>
internal interface IFitsContent
{
    void FitContent();
}

/// <summary>Places its node's active children that have a rectangle, late in every frame.</summary>
public abstract class Layout : Component, IFitsContent
{
    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 Padding;

    public Alignment Align;

    /// <summary>The rectangle takes the children's length, in the direction in which they grow.</summary>
    public bool Fits;

    private protected List<Widget> Items { get; } = [];

    /// <summary>Places the children now, for code that needs their places before the frame is over.</summary>
    public void Arrange()
    {
        Items.Clear();
        foreach (var child in Node.ChildSpan)
        {
            if (!child.IsActive || child.Widget is not { } item || child.Find<IgnoresLayout>() is not null)
                continue;
            child.Find<IFitsContent>()?.FitContent();
            Items.Add(item);
        }

        PlaceItems();
    }

    void IFitsContent.FitContent()
    {
        if (IsEnabled)
            Arrange();
    }

    protected internal override void OnEnabled() => Arrange();

    protected internal override void OnLateFrame() => Arrange();

    private protected static void Put(Widget item, Vector2 topLeft) =>
        item.Shift(topLeft - new Vector2(item.Bounds.Min.X, item.Bounds.Max.Y) - item.Node.LocalPosition.XY());

    private protected abstract void PlaceItems();

    /// <summary>Makes room for a block of children and says where it lies.</summary>
    private protected Rect Reserve(Vector2 block, bool growsVertically)
    {
        var widget = Node.Widget ?? Node.Add<Widget>();
        var (before, after) = (new Vector2(Padding.X, Padding.W), new Vector2(Padding.Z, Padding.Y));
        var needed = before + block + after;
        if (Fits)
            widget.Resize(growsVertically ? widget.Size with { Y = needed.Y } : widget.Size with { X = needed.X });
        var corner = widget.Bounds.Min + before + (widget.Size - needed) * Align.Share();
        return new(corner, corner + block);
    }
}

/// <summary>The layout on the parent leaves this node where it is.</summary>
public sealed class IgnoresLayout : Component;
