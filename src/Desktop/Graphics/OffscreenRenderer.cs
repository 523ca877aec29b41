using CrateConvoy.Desktop.Windowing;
using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>Draws pictures exactly as the window would, but into a texture. It needs no display.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    // The window library has one state for the whole process, so runs that share a process take turns.
    private readonly Mutex _turn = new(false, $"CrateConvoy.Offscreen.{Environment.ProcessId}");
    private readonly Xna.Game _context;
    private readonly RenderTarget2D _target;
    private readonly Renderer _renderer;
    private SpriteBatchRenderer? _spriteBatch;

    public OffscreenRenderer(int width, int height)
    {
        _turn.WaitOne();
        if (OperatingSystem.IsLinux())
            Sdl.SetHint("SDL_VIDEODRIVER", "offscreen");
        _context = new();
        _ = new Xna.GraphicsDeviceManager(_context) { GraphicsProfile = GraphicsProfile.HiDef };
        _context.RunOneFrame();
        _target = new(_context.GraphicsDevice, width, height);
        _renderer = new(_context.GraphicsDevice);
    }

    public void Draw(DrawList picture) => Draw(picture, new(_target.Bounds, default, default));

    /// <summary>Draws as a window of the texture's size would with the picture placed so.</summary>
    public void Draw(DrawList picture, Letterbox box)
    {
        _context.GraphicsDevice.SetRenderTarget(_target);
        _renderer.Draw(picture, box.Area, [box.LeftCopy, box.RightCopy]);
        _context.GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>
    /// The draw calls that the last picture drawn with <see cref="Draw"/> took, or would take in a window wider than it, with a
    /// copy of its backdrop on either side.
    /// </summary>
    public int DrawCalls => _renderer.Calls + 2 * _renderer.CallsForEachCopy;

    /// <summary>Draws the picture as <see cref="SpriteBatchRenderer"/> does, to measure the one against the other.</summary>
    public void DrawWithSpriteBatch(DrawList picture)
    {
        _context.GraphicsDevice.SetRenderTarget(_target);
        (_spriteBatch ??= new(_context.GraphicsDevice)).Draw(picture, _target.Bounds);
        _context.GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>Returns once the device has really drawn all that it was given.</summary>
    public unsafe void Finish() => ((delegate* unmanaged<void>)Sdl.GetGlFunction("glFinish"))();

    /// <summary>The picture drawn last, top row first.</summary>
    public Color[] ReadPixels()
    {
        var pixels = new Color[_target.Width * _target.Height];
        _target.GetData(pixels);
        return pixels;
    }

    /// <summary>How often a page is halved on the graphics card.</summary>
    public const int Halvings = PageTextures.Halvings;

    /// <summary>A page as the graphics card gets it, at one of its levels: 0 is the page itself, 1 its first halving.</summary>
    public Color[] ReadUploaded(Page page, int level) => _renderer.ReadUploaded(page, level);

    public void SavePng(string path)
    {
        using var file = File.Create(path);
        _target.SaveAsPng(file, _target.Width, _target.Height);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _spriteBatch?.Dispose();
        _target.Dispose();
        _context.Dispose();
        _turn.ReleaseMutex();
        _turn.Dispose();
    }
}
