namespace CrateConvoy.Engine.Drawing;

/// <summary>A ribbon along the path that the node has just taken, thinning and fading towards its tail.</summary>
public sealed class Trail : Visual
{
    /// <summary>Stretched along the ribbon, with its right edge at the node.</summary>
    public Sprite Sprite = null!;

    /// <summary>How much of the path shows, in game seconds.</summary>
    public float Seconds = 0.15f;

    /// <summary>In pixels.</summary>
    public float Width = 20;

    private readonly List<(Vector2 Position, double Time)> _points = [];

    public void Clear() => _points.Clear();

    protected internal override void OnDisabled() => Clear();

    protected internal override void OnLateFrame()
    {
        while (_points.Count > 0 && Clock.Time - _points[0].Time > Seconds)
            _points.RemoveAt(0);
        var position = Node.Position.XY();
        if (_points.Count == 0 || _points[^1].Position != position)
            _points.Add((position, Clock.Time));
    }

    protected internal override void Draw(in Brush brush)
    {
        for (var i = 1; i < _points.Count; i++)
            brush.List.Add(Sprite.Page, [Corner(brush, i - 1, -1), Corner(brush, i - 1, 1), Corner(brush, i, 1), Corner(brush, i, -1)]);
    }

    private Vertex Corner(in Brush brush, int index, int side)
    {
        var share = (float)index / (_points.Count - 1);
        var along = (_points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position).Unit();
        var reach = side * Width / 2 * float.Lerp(0.3f, 1, share);
        var position = Vector2.Transform(_points[index].Position, brush.View) + new Vector2(-along.Y, along.X) * reach;
        return new(position, Sprite.Uv.At(new(share, (side + 1) / 2f)), Color.Faded(brush.Alpha * share), Shading);
    }
}
