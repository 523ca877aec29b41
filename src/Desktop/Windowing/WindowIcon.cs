/*
 * Cuts the sprite's pixels out of its page, divides the alpha back out of them and passes them to
 * SDL as a surface. The array stays pinned until that surface is freed, because the surface points
 * into it.
 */
using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Windowing;

/// <summary>Makes a sprite the window's icon.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(Xna.GameWindow window, Sprite sprite)
    {
        var page = sprite.Page;
        var pageSize = new Vector2(page.Width, page.Height);
        // Min and Max may be swapped on either axis, so the smaller coordinates give the corner.
        var corner = Vector2.Round(Vector2.Min(sprite.Uv.Min, sprite.Uv.Max) * pageSize);
        var size = Vector2.Round(Vector2.Abs(sprite.Uv.Size) * pageSize);
        var (width, height) = ((int)size.X, (int)size.Y);
        var source = MemoryMarshal.Cast<byte, Color>(page.ReadPixels());
        var icon = new Color[width * height];
        for (var i = 0; i < icon.Length; i++)
            icon[i] = Unmultiplied(source[((int)corner.Y + i / width) * page.Width + (int)corner.X + i % width]);

        fixed (Color* pixels = icon)
        {
            var surface = Sdl.CreateSurface(pixels, width, height, 32, width * sizeof(Color), 0xff, 0xff00, 0xff0000, 0xff000000);
            Sdl.SetWindowIcon(window.Handle, surface);
            Sdl.FreeSurface(surface);
        }
    }

    private static Color Unmultiplied(Color pixel)
    {
        return pixel.A == 0 ? pixel : new(Restore(pixel.R), Restore(pixel.G), Restore(pixel.B), pixel.A);

        // With alpha 128, a channel of 64 becomes 127; one of 130 would give 258 and wrap to 2
        // without the cap.
        byte Restore(byte channel) => (byte)Math.Min(byte.MaxValue, channel * byte.MaxValue / pixel.A);
    }
}
