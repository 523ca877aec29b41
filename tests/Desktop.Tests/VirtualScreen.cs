using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Tests;

/// <summary>A fact that needs a virtual screen. It skips on a machine without one, but never in CI.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute() => Skip = WhyNot;

    /// <summary>Why a test with a virtual screen cannot run here, or null.</summary>
    internal static string? WhyNot =>
        Environment.GetEnvironmentVariable("CI") is null && !(OperatingSystem.IsLinux() && Has("Xvfb") && Has("xdotool"))
            ? "Needs a virtual screen: Linux with Xvfb and xdotool."
            : null;

    private static bool Has(string program) =>
        Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A theory that needs a virtual screen, on the same terms as a <see cref="ScreenFactAttribute"/>.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute() => Skip = ScreenFactAttribute.WhyNot;
}

/// <summary>An X server of the test's own, without a window manager.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string Xlib = "libX11.so.6";

    // A window can go between being listed and being asked about, and Xlib's own handling of that error ends the process.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    private readonly Process _server;

    static VirtualScreen() => XSetErrorHandler(IgnoreErrors);

    public VirtualScreen()
    {
        _server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x800x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Display = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Display { get; }

    /// <summary>Runs xdotool, and gives what it printed.</summary>
    public string Do(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            Environment = { ["DISPLAY"] = Display },
            RedirectStandardOutput = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void AskToClose(nint window)
    {
        const int ClientMessage = 33, LongFormat = 32, EventLongs = 24;

        var display = XOpenDisplay(Display);
        var message = new nint[EventLongs];
        (message[0], message[4], message[6]) = (ClientMessage, window, LongFormat);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", false), XInternAtom(display, "WM_DELETE_WINDOW", false));
        XSendEvent(display, window, false, 0, message);
        XCloseDisplay(display);
    }

    /// <summary>The windows on the screen's root, from the bottom of the stack up, shown or not.</summary>
    public List<nint> TopWindows()
    {
        var display = XOpenDisplay(Display);
        XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
        List<nint> windows = [];
        for (var i = 0; i < count; i++)
            windows.Add(Marshal.ReadIntPtr(children, i * nint.Size));
        if (children != 0)
            XFree(children);
        XCloseDisplay(display);
        return windows;
    }

    /// <summary>Whether a window names its program's class, as the game's own window does and its message boxes do not.</summary>
    public bool HasClass(nint window)
    {
        var display = XOpenDisplay(Display);
        var hasClass = XGetClassHint(display, window, out var hint) != 0;
        if (hasClass)
        {
            XFree(hint.Name);
            XFree(hint.Class);
        }

        XCloseDisplay(display);
        return hasClass;
    }

    public void Dispose()
    {
        // Asked, not killed, so that it takes its socket with it. A server that has gone may have left its number to another.
        if (!_server.HasExited)
            Process.Start("sh", ["-c", $"kill {_server.Id}"]).WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [DllImport(Xlib)]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport(Xlib)]
    private static extern int XGetClassHint(nint display, nint window, out ClassHint hint);

    [DllImport(Xlib)]
    private static extern int XFree(nint data);

    private delegate int ErrorHandler(nint display, nint error);

    private struct ClassHint
    {
        public nint Name, Class;
    }
}
