using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>
/// Every page drawn so far in one texture, so that the sprite batch never changes texture. The pages stand in columns, each
/// framed by its own edge repeated as far as the halvings reach, so that it reads as if clamped at its own edges; its
/// halvings are those of the page alone. A picture with a page not yet in it makes the texture anew, with all of them.
/// </summary>
internal sealed class PageAtlas(GraphicsDevice device) : ISpritePages
{
    /// <summary>Also the step of the corners, so that a page's corner halves to a whole texel at every level.</summary>
    private const int Gutter = 1 << PageTextures.Halvings;

    private readonly List<Page> _pages = [];
    private readonly Dictionary<Page, Xna.Point> _corners = [];
    private Texture2D? _texture;
    private byte[] _band = [];
    private uint[] _framed = [];

    public void Include(List<Page> pages)
    {
        var added = false;
        foreach (var page in pages)
        {
            if (_corners.TryAdd(page, default))
            {
                _pages.Add(page);
                added = true;
            }
        }

        if (added)
            Build();
    }

    public Texture2D Use(Page page, out Xna.Point corner)
    {
        corner = _corners[page];
        return _texture!;
    }

    public void EndFrame()
    {
    }

    public void Dispose() => _texture?.Dispose();

    /// <summary>The tallest pages first, each into the shortest column, with as many columns as make a square.</summary>
    private void Build()
    {
        _pages.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        var (columnWidth, rows) = (0, 0);
        foreach (var page in _pages)
            (columnWidth, rows) = (Math.Max(columnWidth, Framed(page.Width)), rows + Framed(page.Height));
        var columns = Math.Max(1, (int)Math.Ceiling(Math.Sqrt((double)rows / columnWidth)));

        var heights = new int[columns];
        foreach (var page in _pages)
        {
            var column = Array.IndexOf(heights, heights.Min());
            _corners[page] = new(column * columnWidth + Gutter, heights[column] + Gutter);
            heights[column] += Framed(page.Height);
        }

        _texture?.Dispose();
        _texture = new(device, columns * columnWidth, heights.Max(), mipmap: true, SurfaceFormat.Color);
        foreach (var page in _pages)
            Upload(page, _corners[page]);
    }

    private static int Framed(int side) => (side + Gutter - 1) / Gutter * Gutter + 2 * Gutter;

    private void Upload(Page page, Xna.Point corner) =>
        PageTextures.ForEachBand(page, ref _band, (Atlas: this, Corner: corner),
            static (to, level, texels, width, height, top) => to.Atlas.Write(to.Corner, level, texels, width, height, top));

    /// <summary>Writes a band of rows of one level, with the gutters beside it, and above or below it at the page's edge.</summary>
    private void Write(Xna.Point corner, int level, ReadOnlySpan<uint> texels, int width, int height, int bandTop)
    {
        var (gutter, rows) = (Gutter >> level, texels.Length / width);
        var above = bandTop == 0 ? gutter : 0;
        var below = bandTop + rows == height ? gutter : 0;
        var (framedWidth, framedRows) = (width + 2 * gutter, above + rows + below);
        if (_framed.Length < framedWidth * framedRows)
            _framed = new uint[framedWidth * framedRows];
        for (var row = 0; row < framedRows; row++)
        {
            var from = texels.Slice(Math.Clamp(row - above, 0, rows - 1) * width, width);
            var to = _framed.AsSpan(row * framedWidth, framedWidth);
            to[..gutter].Fill(from[0]);
            from.CopyTo(to[gutter..]);
            to[(gutter + width)..].Fill(from[^1]);
        }

        var (left, top) = ((corner.X >> level) - gutter, (corner.Y >> level) + bandTop - above);
        var area = new Xna.Rectangle(left, top, framedWidth, framedRows);
        _texture!.SetData(level, area, _framed, 0, framedWidth * framedRows);
    }
}
