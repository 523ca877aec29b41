using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>
/// Keeps the pages in use on the graphics card: each is uploaded when first drawn and dropped once long unused. A page goes
/// up a band of rows at a time through one small buffer, as a buffer for a whole page and its halvings would be several
/// megabytes that the managed heap keeps long after.
/// </summary>
internal sealed class PageTextures(GraphicsDevice device) : ISpritePages
{
    /// <summary>How often a page is halved for small windows. Any further, and neighbours in the atlas would bleed.</summary>
    public const int Halvings = 2;

    public const int FramesKept = 10 * 60;

    /// <summary>The rows of a band. Halving it twice ends on whole rows, so no halved row needs two bands.</summary>
    public const int BandRows = 16 << Halvings;

    private readonly Dictionary<Page, (Texture2D Texture, long LastFrame)> _uploaded = [];
    private long _frame;
    private byte[] _band = [];

    /// <summary>How pages are read. The bias keeps the full-size page, which is sharper, down to about two fifths of its size.</summary>
    public static SamplerState CreateSampler() => new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MaxMipLevel = Halvings,
        MipMapLevelOfDetailBias = -0.75f,
    };

    public void Include(List<Page> pages)
    {
    }

    public Texture2D Use(Page page, out Xna.Point corner)
    {
        var texture = _uploaded.TryGetValue(page, out var entry) ? entry.Texture : Upload(page);
        _uploaded[page] = (texture, _frame);
        corner = default;
        return texture;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (page, (texture, lastFrame)) in _uploaded)
        {
            if (_frame - lastFrame > FramesKept && _uploaded.Remove(page))
                texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values)
            texture.Dispose();
    }

    private Texture2D Upload(Page page)
    {
        var texture = new Texture2D(device, page.Width, page.Height, mipmap: true, SurfaceFormat.Color);
        ForEachBand(page, ref _band, (Pages: this, Texture: texture), static (to, level, texels, width, _, top) =>
        {
            // A page only a few texels across has fewer levels than it is halved into.
            if (level < to.Texture.LevelCount)
                to.Pages.Write(to.Texture, level, texels.Length / width, width, top);
        });
        return texture;
    }

    /// <summary>The band's texels are the first of the buffer's.</summary>
    private void Write(Texture2D texture, int level, int rows, int width, int top) =>
        texture.SetData(level, new Xna.Rectangle(0, top, width, rows), _band, 0, width * rows * Page.BytesPerPixel);

    /// <summary>
    /// Reads a page a band of rows at a time, as each band can be halved on its own, and hands the writer each band at full
    /// size and at each of its halvings. The buffer grows to the widest band and is kept for the next page.
    /// </summary>
    public static void ForEachBand<TState>(Page page, ref byte[] band, TState state, BandWriter<TState> write)
    {
        var bandBytes = page.Width * BandRows * Page.BytesPerPixel;
        if (band.Length < bandBytes)
            band = new byte[bandBytes];

        using var pixels = page.OpenPixels();
        for (var top = 0; top < page.Height; top += BandRows)
        {
            var (width, height, bandTop, rows) = (page.Width, page.Height, top, Math.Min(BandRows, page.Height - top));
            pixels.ReadExactly(band.AsSpan(0, width * rows * Page.BytesPerPixel));
            var texels = MemoryMarshal.Cast<byte, uint>(band.AsSpan());
            for (var level = 0; level <= Halvings; level++)
            {
                if (level > 0)
                    rows = Halve(texels, ref width, ref height, ref bandTop, rows);
                if (rows == 0)
                    break;
                write(state, level, texels[..(width * rows)], width, height, bandTop);
            }
        }
    }

    /// <summary>
    /// Halves a band of rows of a picture in place: its rows come first in the buffer, and the band's top row is even. The
    /// sizes and the band's top become those of the halved picture; the number of halved rows in the band is returned. Each
    /// halved row lands before the rows it is made of, and within the first row each texel lands where its sources have
    /// already been read.
    /// </summary>
    public static int Halve(Span<uint> texels, ref int width, ref int height, ref int top, int rows)
    {
        var (stride, right, below) = (width, Math.Min(1, width - 1), Math.Min(1, height - 1) * width);
        var end = height == 1 ? 1 : Math.Min(height / 2, (top + rows) / 2);
        (width, height, top) = (Math.Max(1, width / 2), Math.Max(1, height / 2), top / 2);
        var halvedRows = Math.Max(0, end - top);
        for (var y = 0; y < halvedRows; y++)
        {
            for (int x = 0, at = 2 * y * stride; x < width; x++, at += 2)
                texels[y * width + x] = Mean(texels[at], texels[at + right], texels[at + below], texels[at + below + right]);
        }

        return halvedRows;
    }

    /// <summary>Averages two channels at a time, each with a spare byte to carry into.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Mask = 0x00ff00ff, Rounding = 0x00020002;
        var even = (a & Mask) + (b & Mask) + (c & Mask) + (d & Mask) + Rounding;
        var odd = (a >> 8 & Mask) + (b >> 8 & Mask) + (c >> 8 & Mask) + (d >> 8 & Mask) + Rounding;
        return (even >> 2 & Mask) | (odd >> 2 & Mask) << 8;
    }
}

/// <summary>Takes one band of a page at one level: its texels, the level's size, and the band's top row in it.</summary>
internal delegate void BandWriter<in TState>(TState state, int level, ReadOnlySpan<uint> texels, int width, int height, int top);
