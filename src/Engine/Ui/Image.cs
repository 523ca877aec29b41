namespace CrateConvoy.Engine.Ui;

/// <summary>Which way an image grows with its fill. Radial runs clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>
/// A sprite stretched over its node's rectangle, in nine slices if it has them. Without a sprite it shows nothing and
/// still takes the pointer; without a size it has the sprite's.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Fits the whole picture into the rectangle, undistorted.</summary>
    public bool KeepAspect;

    /// <summary>How much of it shows, 0 to 1.</summary>
    public float Fill = 1;

    public FillMode FillMode;

    /// <summary>Fills from the right, from the top or counter-clockwise.</summary>
    public bool FillReversed;

    public Image() => TakesPointer = true;

    public override Rect Area => base.Area.Size == Vector2.Zero && Sprite is not null ? Sprite.Bounds : base.Area;

    private protected override Page? Page => Sprite?.Page;

    /// <summary>Takes the sprite's own size, unless <see cref="KeepAspect"/> says that the picture is to fit its box.</summary>
    public void UseNativeSize()
    {
        if (Sprite is not null && !KeepAspect && Node.Widget is { } widget)
            widget.Size = Sprite.Bounds.Size;
    }

    private protected override void Build(List<Vertex> mesh)
    {
        var sprite = Sprite!;
        var area = KeepAspect ? Fitted(Area, sprite.Bounds.Size) : Area;
        var fill = Maths.Clamp01(Fill);
        if (area.IsEmpty || !(fill > 0))
            return;

        if (FillMode == FillMode.Radial && fill < 1)
        {
            AddFan(mesh, sprite, area, fill);
            return;
        }

        var share = FillMode == FillMode.Vertical ? new Vector2(1, fill) : new Vector2(fill, 1);
        var shown = FillReversed ? new Rect(Vector2.One - share, Vector2.One) : new Rect(Vector2.Zero, share);
        if (sprite.Slice == Vector4.Zero || KeepAspect)
            AddQuad(mesh, Part(area, shown), Part(sprite.Uv, shown), Color, Shading);
        else
            AddSlices(mesh, sprite, Part(area, shown), BorderScale(sprite, area.Size));
    }

    private static Rect Part(Rect whole, Rect shares) => new(whole.At(shares.Min), whole.At(shares.Max));

    private static Rect Fitted(Rect box, Vector2 size)
    {
        var half = size * Math.Min(box.Width / size.X, box.Height / size.Y) / 2;
        return new(box.Center - half, box.Center + half);
    }

    /// <summary>
    /// Borders shrink evenly so that corners stay round. Along an axis without borders they follow the picture.
    /// </summary>
    private static float BorderScale(Sprite sprite, Vector2 size)
    {
        var borders = new Vector2(sprite.Slice.X + sprite.Slice.Z, sprite.Slice.Y + sprite.Slice.W);
        var natural = size / sprite.Bounds.Size;
        var wanted = borders.Y == 0 ? natural.Y : borders.X == 0 ? natural.X : 1;
        return Math.Min(wanted, Math.Min(size.X / borders.X, size.Y / borders.Y));
    }

    private void AddSlices(List<Vertex> mesh, Sprite sprite, Rect area, float borderScale)
    {
        var (before, after) = (new Vector2(sprite.Slice.X, sprite.Slice.W), new Vector2(sprite.Slice.Z, sprite.Slice.Y));

        // A nearly empty bar is squeezed along its length only.
        var scale = Vector2.Min(new(borderScale), area.Size / (before + after));
        var (size, uv) = (sprite.Bounds.Size, sprite.Uv);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + before * scale, area.Max - after * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.At(before / size), uv.At(Vector2.One - after / size), uv.Max];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                AddQuad(mesh, Cell(cuts, x, y), Cell(uvs, x, y), Color, Shading);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }

    private void AddFan(List<Vertex> mesh, Sprite sprite, Rect area, float fill)
    {
        const float Eighth = 45;

        var (sweep, hub) = (fill * 360, VertexAt(new(0.5f)));
        for (var from = 0f; from < sweep; from += Eighth)
            mesh.AddRange(hub, Rim(from), Rim(Math.Min(from + Eighth, sweep)), hub);

        Vertex VertexAt(Vector2 share) => new(area.At(share), sprite.Uv.At(share), Color, Shading);

        Vertex Rim(float angle)
        {
            var way = Maths.Direction(90 + (FillReversed ? angle : -angle));
            return VertexAt((Vector2.One + way / Math.Max(Math.Abs(way.X), Math.Abs(way.Y))) / 2);
        }
    }
}
