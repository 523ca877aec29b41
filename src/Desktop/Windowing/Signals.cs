using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Windowing;

/// <summary>The system's own handling of the signals that ask a program to end, for when the runtime's cannot act.</summary>
internal static unsafe class Signals
{
    private const int Interrupt = 2, Terminate = 15;
    private const nint Default = 0;

    /// <summary>
    /// A message box is drawn by a copy of the process that has none of the runtime's threads, so the runtime's handlers that
    /// it inherits pass a signal on to no one, and the box would outlive the game. With the system's handling back, both end
    /// at once; by the time a box shows there is nothing left to save.
    /// </summary>
    public static void EndAtOnce()
    {
        if (OperatingSystem.IsWindows())
            return;
        var system = NativeLibrary.Load(OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.B.dylib" : "libc.so.6");
        var handle = (delegate* unmanaged<int, nint, nint>)NativeLibrary.GetExport(system, "signal");
        handle(Interrupt, Default);
        handle(Terminate, Default);
    }
}
