using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using CrateConvoy.Desktop.Graphics;
using CrateConvoy.Game;
using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Windowing;

/// <summary>The game's window and its frame loop.</summary>
internal sealed class MainWindow : Xna.Game
{
    /// <summary>How much of the desktop the window takes at first. The rest is room for its title bar.</summary>
    private const float DesktopShare = 0.92f;

    private readonly DrawList _picture = new();
    private readonly FramePacer _pacer = new();
    private Renderer? _renderer;
    private Scene? _scene;
    private static Exception? _failure;
    private static int _gameThread;
    private bool _hasFocus = true;
    private volatile bool _isAskedToQuit;
    private PackException? _damage;

    private MainWindow()
    {
        var area = Sdl.GetUsableBounds(0, out var desktop) == 0
            ? Letterbox.Fit((int)(desktop.Width * DesktopShare), (int)(desktop.Height * DesktopShare)).Area
            : new(0, 0, Screen.Width / 2, Screen.Height / 2);
        var graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = area.Width,
            PreferredBackBufferHeight = area.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        (IsMouseVisible, IsFixedTimeStep, InactiveSleepTime) = (true, false, TimeSpan.Zero);
        (Window.Title, Window.AllowUserResizing) = (GameBoot.Title, true);
        graphics.ApplyChanges();
    }

    private bool IsMinimized => (Sdl.GetWindowFlags(Window.Handle) & Sdl.MinimizedWindow) != 0;

    /// <summary>Called on the game's thread before anything else.</summary>
    public static void TakeOverFailures()
    {
        _gameThread = Environment.CurrentManagedThreadId;
        AppDomain.CurrentDomain.UnhandledException += HandOver;
    }

    public static MainWindow Open()
    {
        // Left to itself, the library falls back to a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            Sdl.SetHint("SDL_VIDEODRIVER", Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        try
        {
            return new();
        }
        catch (Exception failure)
        {
            throw new LaunchException("The game needs a display with OpenGL, and found none.", failure);
        }
    }

    /// <summary>Plays until the window is closed. However that ends, the game gets to save.</summary>
    /// <remarks>The driver must have what <see cref="DriverNeeds"/> asks for, or the renderer cannot be built.</remarks>
    public void Play(IHost host)
    {
        _renderer = new(GraphicsDevice);
        // The scene logs a failure and plays on, but no later frame can make up for content that is damaged.
        AppDomain.CurrentDomain.FirstChanceException += (_, raised) => _damage ??= raised.Exception as PackException;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        _scene = GameBoot.Start(host);
        WindowIcon.Set(Window, Library.Get<Sprite>("app_icon"));
        using var input = new WindowInput(Window, _scene.Input);
        Activated += (_, _) => ChangeFocus(true);
        Deactivated += (_, _) => ChangeFocus(false);
        try
        {
            Run();
        }
        finally
        {
            _hasFocus = false;
            GameBoot.Stop();
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        var seconds = _pacer.WaitForFrame();
        if (_damage is not null)
            ExceptionDispatchInfo.Throw(_damage);
        if (Volatile.Read(ref _failure) is { } failure)
            ExceptionDispatchInfo.Throw(failure);
        if (_isAskedToQuit)
            Exit();
        else if (IsMinimized)
            SuppressDraw();
        else
            _scene!.Tick(seconds, _picture);
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        var box = Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
        _renderer!.Draw(_picture, box.Area, [box.LeftCopy, box.RightCopy]);
    }

    /// <summary>
    /// A failure on another thread ends the game as one on its own would: it saves, reports and exits. Until then that thread
    /// waits here, as the runtime would end the process the moment it returns.
    /// </summary>
    private static void HandOver(object? sender, UnhandledExceptionEventArgs raised)
    {
        if (Environment.CurrentManagedThreadId == _gameThread)
            return;
        if (raised.ExceptionObject is Exception failure)
            Interlocked.CompareExchange(ref _failure, failure, null);
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Takes the window off the screen at once, without closing it.</summary>
    public void Hide() => Sdl.HideWindow(Window.Handle);

    private void QuitInOrder(PosixSignalContext signal) => signal.Cancel = _isAskedToQuit = true;

    private void ChangeFocus(bool hasFocus)
    {
        if (hasFocus == _hasFocus)
            return;
        _hasFocus = hasFocus;
        _scene!.ChangeFocus(hasFocus);
    }
}
