namespace CrateConvoy.Engine.Drawing;

/// <summary>A run of quads that one draw call covers.</summary>
public sealed class Batch
{
    public const int MaxPages = 4;

    public List<Page> Pages { get; } = new(MaxPages);

    public int FirstQuad { get; internal set; }

    public int QuadCount { get; internal set; }
}

/// <summary>A frame's picture: quads in screen points, back to front.</summary>
public sealed class DrawList
{
    private readonly List<Batch> _batches = [];
    private Vertex[] _vertices = new Vertex[4096];
    private int _vertexCount;
    private Page? _lastPage;
    private byte _lastSlot;

    /// <summary>Four to a quad: bottom left, top left, top right, bottom right.</summary>
    public ArraySegment<Vertex> Vertices => new(_vertices, 0, _vertexCount);

    public int BatchCount { get; private set; }

    /// <summary>How many quads at the front are the backdrop, which a window wider than the picture shows beside it too.</summary>
    public int BackdropQuads { get; private set; }

    /// <summary>How many batches hold the backdrop. The last of them may go on with what stands in front of it.</summary>
    public int BackdropBatchCount
    {
        get
        {
            var count = 0;
            while (count < BatchCount && _batches[count].FirstQuad < BackdropQuads)
                count++;
            return count;
        }
    }

    /// <summary>Nothing shows outside it. Upright quads are cut to it; turned ones are only dropped when wholly outside.</summary>
    public Rect Clip { get; set; } = Screen.Bounds;

    public Batch GetBatch(int index) => _batches[index];

    public void Clear() => (_vertexCount, BatchCount, BackdropQuads, _lastPage, Clip) = (0, 0, 0, null, Screen.Bounds);

    /// <summary>What has been added so far is the backdrop.</summary>
    public void EndBackdrop() => BackdropQuads = _vertexCount / 4;

    public void Add(Sprite sprite, in Matrix3x2 toScreen, Color color, Shading shading = default) =>
        Add(sprite.Page, sprite.Bounds, sprite.Uv, toScreen, color, shading);

    public void Add(Page page, Rect area, Rect uv, in Matrix3x2 toScreen, Color color, Shading shading = default)
    {
        if (color.A == 0)
            return;
        var corner = Vector2.Transform(area.Min, toScreen);
        var across = new Vector2(toScreen.M11, toScreen.M12) * area.Width;
        var up = new Vector2(toScreen.M21, toScreen.M22) * area.Height;
        Add(page,
        [
            new(corner, uv.Min, color, shading),
            new(corner + up, new(uv.Min.X, uv.Max.Y), color, shading),
            new(corner + up + across, uv.Max, color, shading),
            new(corner + across, new(uv.Max.X, uv.Min.Y), color, shading),
        ]);
    }

    /// <summary>Adds one quad whose four corners are already screen points.</summary>
    public void Add(Page page, ReadOnlySpan<Vertex> quad)
    {
        var (a, b, c, d) = (quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
        var whole = new Rect(
            Vector2.MinNative(Vector2.MinNative(a, b), Vector2.MinNative(c, d)),
            Vector2.MaxNative(Vector2.MaxNative(a, b), Vector2.MaxNative(c, d)));
        var shown = whole.Intersect(Clip);
        if (shown.IsEmpty)
            return;

        if (page != _lastPage)
            Bind(page);
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertexCount * 2);

        var mustCut = shown != whole && a.X == b.X && a.Y == d.Y && c == new Vector2(d.X, b.Y);
        foreach (ref readonly var corner in quad)
        {
            ref var vertex = ref _vertices[_vertexCount++];
            vertex = mustCut ? Sample(quad, Vector2.Clamp(corner.Position, shown.Min, shown.Max)) : corner;
            vertex.Slot = _lastSlot;
        }

        _batches[BatchCount - 1].QuadCount++;
    }

    private static Vertex Sample(ReadOnlySpan<Vertex> quad, Vector2 point)
    {
        var share = (point - quad[0].Position) / (quad[2].Position - quad[0].Position);
        var bottom = Color.Lerp(quad[0].Color, quad[3].Color, share.X);
        var top = Color.Lerp(quad[1].Color, quad[2].Color, share.X);
        return new(point, quad[0].Uv + (quad[2].Uv - quad[0].Uv) * share, Color.Lerp(bottom, top, share.Y), quad[0].Shading);
    }

    private void Bind(Page page)
    {
        var pages = BatchCount > 0 ? _batches[BatchCount - 1].Pages : BeginBatch();
        if (!pages.Contains(page))
        {
            pages = pages.Count < Batch.MaxPages ? pages : BeginBatch();
            pages.Add(page);
        }

        (_lastPage, _lastSlot) = (page, (byte)pages.IndexOf(page));
    }

    private List<Page> BeginBatch()
    {
        if (BatchCount == _batches.Count)
            _batches.Add(new());
        var batch = _batches[BatchCount++];
        (batch.FirstQuad, batch.QuadCount) = (_vertexCount / 4, 0);
        batch.Pages.Clear();
        return batch.Pages;
    }
}
