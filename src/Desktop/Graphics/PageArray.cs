using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>Where a page lies in the <see cref="PageArray"/>, and how its texture coordinates map there.</summary>
internal readonly record struct PagePlace(byte Layer, int Top, Vector2 Scale, Vector2 Offset);

/// <summary>
/// Keeps the pages in use on the graphics card, in the layers of one texture array, so that every quad is read through a
/// single sampler: a software driver pays for each sampler that a shader names, on every pixel. A layer holds several short
/// pages one above the other. Each page is framed by its own edge, repeated as far as the halvings reach, so that it
/// reads as if clamped at its own edges; its halvings are those of the page alone.
/// </summary>
internal sealed class PageArray : IDisposable
{
    /// <summary>The side of a layer, that of the largest page.</summary>
    public const int Side = 2048;

    private const int Gutter = 1 << PageTextures.Halvings;

    /// <summary>The rows of a layer are handed out in runs of this many; a mask of bits tells which are taken.</summary>
    private const int RunRows = Side / 32;

    private const int FirstLayers = 4;

    private readonly Gl _gl = new();
    private readonly Dictionary<Page, (PagePlace Place, long LastFrame)> _kept = [];
    private uint[] _takenRuns = new uint[FirstLayers];
    private int _texture;
    private long _frame;
    private byte[] _band = [];
    private uint[] _framed = [];

    public PageArray() => _texture = _gl.CreateArray(Side, FirstLayers, PageTextures.Halvings);

    public PagePlace Use(Page page)
    {
        var place = _kept.TryGetValue(page, out var entry) ? entry.Place : Add(page);
        _kept[page] = (place, _frame);
        return place;
    }

    /// <summary>Binds the array where the shader reads it.</summary>
    public void Bind() => _gl.Bind(_texture);

    public void EndFrame()
    {
        _frame++;
        foreach (var (page, (place, lastFrame)) in _kept)
        {
            if (_frame - lastFrame > PageTextures.FramesKept && _kept.Remove(page))
                _takenRuns[place.Layer] &= ~RunsOf(place, page);
        }
    }

    /// <summary>A page as the graphics card holds it, at one of its levels: 0 is the page itself, 1 its first halving.</summary>
    public Color[] Read(Page page, int level)
    {
        var place = Use(page);
        var side = Side >> level;
        var layers = new uint[side * side * _takenRuns.Length];
        Bind();
        _gl.ReadLevel(level, layers);
        var (width, height) = (Math.Max(1, page.Width >> level), Math.Max(1, page.Height >> level));
        var texels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = layers.AsSpan((place.Layer * side + (place.Top >> level) + y) * side, width);
            MemoryMarshal.Cast<uint, Color>(row).CopyTo(texels.AsSpan(y * width, width));
        }

        return texels;
    }

    public void Dispose() => _gl.Delete(_texture);

    private PagePlace Add(Page page)
    {
        if (page.Width > Side || page.Height > Side)
            throw new InvalidOperationException($"The page {page.Name} is larger than {Side} texels a side.");

        // A page that would not fit between gutters fills a layer, whose own edges clamp it.
        var rows = page.Height + 2 * Gutter <= Side ? page.Height + 2 * Gutter : Side;
        var runs = (rows + RunRows - 1) / RunRows;
        var wanted = runs == 32 ? uint.MaxValue : (1u << runs) - 1;
        while (true)
        {
            for (var layer = 0; layer < _takenRuns.Length; layer++)
            {
                for (var first = 0; first + runs <= 32; first++)
                {
                    if ((_takenRuns[layer] & wanted << first) != 0)
                        continue;
                    _takenRuns[layer] |= wanted << first;
                    var top = rows == Side ? 0 : first * RunRows + Gutter;
                    var place = new PagePlace((byte)layer, top, new Vector2(page.Width, page.Height) / Side,
                        new Vector2(0, (float)top / Side));
                    Upload(page, place);
                    return place;
                }
            }

            Grow();
        }
    }

    private static uint RunsOf(PagePlace place, Page page)
    {
        var rows = page.Height + 2 * Gutter <= Side ? page.Height + 2 * Gutter : Side;
        var runs = (rows + RunRows - 1) / RunRows;
        var first = Math.Max(0, place.Top - Gutter) / RunRows;
        return (runs == 32 ? uint.MaxValue : (1u << runs) - 1) << first;
    }

    /// <summary>A larger array takes the place of the full one, and the pages kept go up again into the same places.</summary>
    private void Grow()
    {
        var layers = _takenRuns.Length * 2;
        if (layers > byte.MaxValue + 1)
            throw new InvalidOperationException("The pages in use do not fit on the graphics card.");
        _gl.Delete(_texture);
        _texture = _gl.CreateArray(Side, layers, PageTextures.Halvings);
        Array.Resize(ref _takenRuns, layers);
        foreach (var (page, (place, _)) in _kept)
            Upload(page, place);
    }

    private void Upload(Page page, PagePlace place)
    {
        Bind();
        PageTextures.ForEachBand(page, ref _band, (Pages: this, Place: place),
            static (to, level, texels, width, height, top) => to.Pages.Write(to.Place, level, texels, width, height, top));
    }

    /// <summary>Writes a band of rows of one level, with the gutters beside it, and above or below where it is the edge.</summary>
    private void Write(PagePlace place, int level, ReadOnlySpan<uint> texels, int width, int height, int bandTop)
    {
        var (side, rows) = (Side >> level, texels.Length / width);
        var right = Math.Min(Gutter >> level, side - width);
        var y = (place.Top >> level) + bandTop;
        var above = bandTop == 0 ? Math.Min(Gutter >> level, place.Top >> level) : 0;
        var below = bandTop + rows == height ? Math.Min(Gutter >> level, side - y - rows) : 0;

        var framedWidth = width + right;
        var framedRows = above + rows + below;
        if (_framed.Length < framedWidth * framedRows)
            _framed = new uint[framedWidth * framedRows];
        for (var row = 0; row < framedRows; row++)
        {
            var from = texels.Slice(Math.Clamp(row - above, 0, rows - 1) * width, width);
            var to = _framed.AsSpan(row * framedWidth, framedWidth);
            from.CopyTo(to);
            to[width..].Fill(from[^1]);
        }

        _gl.Write(level, 0, y - above, place.Layer, framedWidth, framedRows, _framed.AsSpan(0, framedWidth * framedRows));
    }
}
