namespace CrateConvoy.Game.Weapons;

/// <summary>A red line between two nodes, for checking a gun's aim.</summary>
public sealed class DebugLine : Visual
{
    private const int AboveTheFight = 90;
    private const float Thickness = 0.2f;

    private Sprite? _stroke;
    private Node? _from;
    private Node? _to;

    public void Join(Node from, Node? to) => (_from, _to) = (from, to);

    protected override void OnCreated() =>
        (_stroke, Order, Color) = (Library.Find<Sprite>("trail_soft"), AboveTheFight, new(255, 0, 0, 255));

    protected override void Draw(in Brush brush)
    {
        if (_stroke is null || !_from.Exists() || !_to.Exists())
            return;

        // The stroke is one unit long and ends at its pivot.
        var span = (_to.Position - _from.Position).XY();
        var place = Maths.Placement(_to.Position.XY(), span.Angle(), new Vector2(span.Length(), Thickness) * brush.PixelSize);
        brush.List.Add(_stroke, place * brush.View, Color, Shading);
    }
}
