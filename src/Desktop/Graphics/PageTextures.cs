using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>
/// Keeps the pages in use on the graphics card: each is uploaded when first drawn and dropped once long unused.
/// </summary>
internal sealed class PageTextures(GraphicsDevice device) : IDisposable
{
    /// <summary>How often a page is halved for small windows. Any further, and neighbours in the atlas would bleed.</summary>
    public const int Halvings = 2;

    private const int FramesKept = 10 * 60;

    private readonly Dictionary<Page, (Texture2D Texture, long LastFrame)> _uploaded = [];
    private long _frame;

    public Texture2D Use(Page page)
    {
        var texture = _uploaded.TryGetValue(page, out var entry) ? entry.Texture : Upload(page);
        _uploaded[page] = (texture, _frame);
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
        var (pixels, width, height) = (page.ReadPixels(), page.Width, page.Height);
        var texture = new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        texture.SetData(0, null, pixels, 0, pixels.Length);
        for (var level = 1; level <= Halvings && level < texture.LevelCount; level++)
        {
            pixels = Halve(MemoryMarshal.Cast<byte, uint>(pixels), ref width, ref height);
            texture.SetData(level, null, pixels, 0, pixels.Length);
        }

        return texture;
    }

    private static byte[] Halve(ReadOnlySpan<uint> source, ref int width, ref int height)
    {
        var (stride, right, below) = (width, Math.Min(1, width - 1), Math.Min(1, height - 1) * width);
        (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var halved = new byte[width * height * sizeof(uint)];
        var target = MemoryMarshal.Cast<byte, uint>(halved.AsSpan());
        for (var y = 0; y < height; y++)
        {
            for (int x = 0, at = 2 * y * stride; x < width; x++, at += 2)
                target[y * width + x] = Mean(source[at], source[at + right], source[at + below], source[at + below + right]);
        }

        return halved;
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
