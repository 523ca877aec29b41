using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop;

/// <summary>The language that the machine's user reads, as a tag such as "es-ES", for a game that has no choice of its own yet.</summary>
public static unsafe class MachineLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    /// <summary>
    /// Read from the system itself: the program runs with invariant globalisation, whose current culture is the invariant
    /// one on every system, so it knows nothing of the user.
    /// </summary>
    public static string? Current()
    {
        try
        {
            return OperatingSystem.IsWindows() ? FromWindows()
                : OperatingSystem.IsMacOS() ? FromMacOS()
                : FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Then the game speaks its first language, as on a system that names none.
            return null;
        }
    }

    /// <summary>
    /// The locale of messages as the C library finds it, for instance "es_ES.UTF-8": the first of LC_ALL, LC_MESSAGES and
    /// LANG that is set. The C or POSIX locale names no language.
    /// </summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (variable(name) is not { Length: > 0 } locale)
                continue;
            var end = locale.IndexOfAny(['.', '@']);
            var tag = (end < 0 ? locale : locale[..end]).Replace('_', '-');
            return tag is "" or "C" or "POSIX" ? null : tag;
        }

        return null;
    }

    private static string? FromWindows()
    {
        const int LongestName = 85;

        var system = NativeLibrary.Load("kernel32.dll");
        var userLanguage = (delegate* unmanaged<ushort>)NativeLibrary.GetExport(system, "GetUserDefaultUILanguage");
        var nameOf = (delegate* unmanaged<uint, char*, int, uint, int>)NativeLibrary.GetExport(system, "LCIDToLocaleName");
        var name = stackalloc char[LongestName];
        var length = nameOf(userLanguage(), name, LongestName, 0);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    /// <summary>The first of the user's preferred languages.</summary>
    private static string? FromMacOS()
    {
        var library = NativeLibrary.Load(CoreFoundation);
        var preferred = (delegate* unmanaged<nint>)NativeLibrary.GetExport(library, "CFLocaleCopyPreferredLanguages");
        var count = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "CFArrayGetCount");
        var item = (delegate* unmanaged<nint, nint, nint>)NativeLibrary.GetExport(library, "CFArrayGetValueAtIndex");
        var text = (delegate* unmanaged<nint, byte*, nint, uint, byte>)NativeLibrary.GetExport(library, "CFStringGetCString");
        var release = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(library, "CFRelease");

        var languages = preferred();
        if (languages == 0)
            return null;
        try
        {
            var name = stackalloc byte[64];
            return count(languages) > 0 && text(item(languages, 0), name, 64, Utf8) != 0
                ? Marshal.PtrToStringUTF8((nint)name)
                : null;
        }
        finally
        {
            release(languages);
        }
    }
}
