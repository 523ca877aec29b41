using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Ui;

/// <summary>Which side of its rectangle a label sets to that of its text.</summary>
public enum TextFit { None, Width, Height }

public sealed partial class Label : IFitsContent
{
    /// <summary>Text that has to shrink below this many pixels is hard to read.</summary>
    public const float ReadableSize = 24;

    private const float SmallestSize = 10;
    private const float ShrinkStep = 0.96f;
    private const float LineHeight = 1.2f;
    private const float SolidEdge = 128;

    // The far end of the distance field is too coarse to draw an edge at.
    private const float WidestEdge = 20;

    /// <summary>The height of an em in pixels, before any shrinking.</summary>
    public float Size = 36;

    public Alignment Align;

    public bool Wraps = true;

    public bool Shrinks = true;

    public TextFit Fit;

    /// <summary>The outline's width, in ems.</summary>
    public float Outline;

    public Color OutlineColor = Color.Black;

    /// <summary>How far the outline also reaches down as a shadow, in ems.</summary>
    public float Drop;

    private readonly Paragraph _paragraph = new();
    private (Vector2 Box, float Size, float Outline, bool Wraps, bool Shrinks)? _setting;
    private float _shownSize;

    /// <summary>The size after shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Typeset();
            return _shownSize;
        }
    }

    /// <summary>The rectangle that the text covers, in pixels around the node.</summary>
    public Rect TextArea
    {
        get
        {
            var size = Extent(ShownSize);
            var corner = Area.Min + (Area.Size - size) * Align.Share();
            return new(corner, corner + size);
        }
    }

    /// <summary>The rectangle that the text covers on the screen, where <see cref="Widget.ScreenBounds"/> is its box.</summary>
    public Rect ScreenTextArea => TextArea.Transformed(Node.ToWorld * Camera.Main.WorldToScreenMatrix);

    public bool Overflows => !Fits(ShownSize, Box);

    /// <summary>The text leaves its box, or had to shrink until it is hard to read.</summary>
    public bool IsCramped => Overflows || (ShownSize < Size && ShownSize < ReadableSize);

    private protected override Page Page => Font.Page;

    private Font Font => field ??= Library.Get<Font>(Font.DefaultName);

    private Vector2 Box => new(
        Fit == TextFit.Width || Area.Width <= 0 ? float.PositiveInfinity : Area.Width,
        Fit == TextFit.Height || Area.Height <= 0 ? float.PositiveInfinity : Area.Height);

    public void FitContent()
    {
        if (Fit == TextFit.None || Node.Widget is not { } widget)
            return;
        var extent = Extent(ShownSize);
        widget.Resize(Fit == TextFit.Width ? widget.Size with { X = extent.X } : widget.Size with { Y = extent.Y });
    }

    private protected override void Build(List<Vertex> mesh)
    {
        FitContent();
        var area = TextArea;
        if (Outline > 0)
        {
            var edge = (byte)Math.Max(WidestEdge, SolidEdge * (1 - Outline / Font.Spread));
            if (Drop > 0)
                AddLetters(mesh, area, -Drop, edge, OutlineColor.Faded(Color.A / 255f));
            AddLetters(mesh, area, 0, edge, OutlineColor.Faded(Color.A / 255f));
        }

        AddLetters(mesh, area, 0, (byte)SolidEdge, null);
    }

    private void AddLetters(List<Vertex> mesh, Rect area, float rise, byte edge, Color? outline)
    {
        var size = _shownSize;
        var shading = Shading with { GlyphEdge = edge };
        var letters = CollectionsMarshal.AsSpan(_paragraph.Letters);
        var baseline = area.Max.Y + (rise - (1 + Font.CapHeight) / 2) * size;
        foreach (var (start, end, width) in _paragraph.Lines)
        {
            var pen = new Vector2(area.Min.X + (Outline + (_paragraph.Width - width) * Align.Share().X) * size, baseline);
            foreach (var (_, glyph, tagged) in letters[start..end])
            {
                var color = outline ?? tagged?.Faded(Color.A / 255f) ?? Color;
                AddQuad(mesh, new(pen + glyph.Bounds.Min * size, pen + glyph.Bounds.Max * size), glyph.Uv, color, shading);
                pen.X += glyph.Advance * size;
            }

            baseline -= LineHeight * size;
        }
    }

    private void Typeset()
    {
        Translate();
        var box = Box;
        var setting = (box, Size, Outline, Wraps, Shrinks);
        if (_setting == setting)
            return;

        _setting = setting;
        _paragraph.Read(Characters, Font);
        for (_shownSize = Size; ; _shownSize *= ShrinkStep)
        {
            _paragraph.Break(Wraps ? box.X / _shownSize - 2 * Outline : float.PositiveInfinity);
            if (!Shrinks || _shownSize <= SmallestSize || Fits(_shownSize, box))
                return;
        }
    }

    private Vector2 Extent(float size) =>
        new Vector2(_paragraph.Width + 2 * Outline, 1 + (_paragraph.Lines.Count - 1) * LineHeight) * size;

    private bool Fits(float size, Vector2 box) => Vector2.LessThanOrEqualAll(Extent(size), box + new Vector2(0.5f));
}
