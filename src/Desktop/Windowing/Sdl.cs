/*
 * Binds the few native SDL2 functions that the windowing code calls, with the constants and
 * structs that go with them. The static constructor registers a resolver that turns the one
 * library name in the imports into the running system's file name, and it runs before the first
 * import is called. Nothing here checks a result: status codes go back as they come, and the
 * caller must test them, as MainWindow does with GetUsableBounds.
 */
using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Windowing;

/// <summary>The few calls into the native window library that MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    public const uint ErrorBox = 0x10;
    public const uint MinimizedWindow = 0x40;
    public const byte LeftButton = 1;

    private const string Library = "SDL2";

    /// <summary>
    /// A zero for any other name hands the search back to the runtime. An assembly takes only one
    /// resolver; a second registration would throw.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    /// <summary>
    /// Native code keeps only a function pointer, so whoever registers a watch must hold on to the
    /// delegate until it is removed.
    /// </summary>
    public delegate int EventWatch(nint userData, Event* raised);

    public enum EventType : uint { MouseMoved = 0x400, MousePressed, MouseReleased, WheelTurned }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GL_ExtensionSupported", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool HasGlExtension(string name);

    [LibraryImport(Library, EntryPoint = "SDL_HideWindow")]
    public static partial void HideWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetUsableBounds(int display, out Area bounds);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowMessageBox(uint kind, string title, string message, nint window);

    /// <summary>
    /// The surface uses the caller's pixels without copying them, so they must stay pinned until
    /// FreeSurface. The pitch is in bytes per row.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        void* pixels, int width, int height, int bits, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>The fields of the mouse events.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Event
    {
        /// <summary>
        /// The type decides which other fields mean anything: the bytes at 20 and 24 are a position
        /// for moves and buttons, but not for the wheel.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(32)] public float WheelY;
    }
}
