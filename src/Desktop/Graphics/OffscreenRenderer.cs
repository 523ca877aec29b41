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
    private RenderTarget2D? _window;
    private RenderTarget2D _drawn;
    private SpriteBatchRenderer? _spriteBatch;
    private SpriteBatchRenderer? _pagedSpriteBatch;

    public OffscreenRenderer(int width, int height)
    {
        _turn.WaitOne();
        if (OperatingSystem.IsLinux())
            Sdl.SetHint("SDL_VIDEODRIVER", "offscreen");
        _context = new();
        _ = new Xna.GraphicsDeviceManager(_context) { GraphicsProfile = GraphicsProfile.HiDef };
        _context.RunOneFrame();
        _target = _drawn = new(_context.GraphicsDevice, width, height);
        _renderer = new(_context.GraphicsDevice);
    }

    public void Draw(DrawList picture) => Draw(picture, new(_target.Bounds, default, default));

    /// <summary>Draws as a window of the texture's size would with the picture placed so.</summary>
    public void Draw(DrawList picture, Letterbox box) => Draw(_target, picture, box);

    /// <summary>
    /// Draws as a window of that size would, the picture in the middle and its backdrop's copies in the bands, into a texture
    /// of that size, which is kept for the next window of the same size.
    /// </summary>
    public void DrawInWindow(DrawList picture, int width, int height)
    {
        if (_window is null || _window.Width != width || _window.Height != height)
        {
            _window?.Dispose();
            // The device clears a target of the usual kind when it turns to it. This one would be cleared in vain, just
            // before the renderer turns to the bands' soft copy, where the window's own picture is not.
            _window = new(_context.GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }

        Draw(_window, picture, Letterbox.Fit(width, height));
    }

    /// <summary>
    /// The draw calls that the last picture drawn with <see cref="Draw"/> took, or would take in a window wider than it, with a
    /// copy of its backdrop on either side.
    /// </summary>
    public int DrawCalls => _renderer.Calls + _renderer.CallsForCopies;

    /// <summary>
    /// Draws the picture as <see cref="SpriteBatchRenderer"/> does from one atlas of all the pages, to measure the one against
    /// the other.
    /// </summary>
    public void DrawWithSpriteBatch(DrawList picture) =>
        Draw(_spriteBatch ??= new(_context.GraphicsDevice, oneAtlas: true), picture);

    /// <summary>Draws the picture as <see cref="SpriteBatchRenderer"/> does with a texture for each page.</summary>
    public void DrawWithPagedSpriteBatch(DrawList picture) =>
        Draw(_pagedSpriteBatch ??= new(_context.GraphicsDevice, oneAtlas: false), picture);

    private void Draw(SpriteBatchRenderer spriteBatch, DrawList picture)
    {
        _context.GraphicsDevice.SetRenderTarget(_drawn = _target);
        spriteBatch.Draw(picture, _target.Bounds);
        _context.GraphicsDevice.SetRenderTarget(null);
    }

    private void Draw(RenderTarget2D target, DrawList picture, Letterbox box)
    {
        _context.GraphicsDevice.SetRenderTarget(_drawn = target);
        _renderer.Draw(picture, box.Area, [box.LeftCopy, box.RightCopy]);
        _context.GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>Returns once the device has really drawn all that it was given.</summary>
    public unsafe void Finish() => ((delegate* unmanaged<void>)Sdl.GetGlFunction("glFinish"))();

    /// <summary>The picture drawn last, top row first.</summary>
    public Color[] ReadPixels()
    {
        var pixels = new Color[_drawn.Width * _drawn.Height];
        _drawn.GetData(pixels);
        return pixels;
    }

    /// <summary>How often a page is halved on the graphics card.</summary>
    public const int Halvings = PageTextures.Halvings;

    /// <summary>A page as the graphics card gets it, at one of its levels: 0 is the page itself, 1 its first halving.</summary>
    public Color[] ReadUploaded(Page page, int level) => _renderer.ReadUploaded(page, level);

    public void SavePng(string path)
    {
        using var file = File.Create(path);
        _drawn.SaveAsPng(file, _drawn.Width, _drawn.Height);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _spriteBatch?.Dispose();
        _pagedSpriteBatch?.Dispose();
        _window?.Dispose();
        _target.Dispose();
        _context.Dispose();
        _turn.ReleaseMutex();
        _turn.Dispose();
    }
}
