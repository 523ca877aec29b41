using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Tests;

/// <summary>
/// The real program in a process of its own, started from a directory that is not its own, and leading a process group of
/// its own, as from a terminal, so that whatever it starts can be told and ended with it.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private const int Terminate = 15, Kill = 9;

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How long the game may take to end once asked, by its message box or by a signal.</summary>
    public static readonly TimeSpan Promptly = TimeSpan.FromSeconds(10);

    private readonly Process _process;
    private readonly List<string> _errorLines = [];

    public RunningGame(string dataHome, string? display, string? program = null, Dictionary<string, string>? environment = null)
    {
        // The starter leads no group here, so it makes one and becomes the game in the same process: the group bears the
        // game's number.
        var start = new ProcessStartInfo("setsid")
        {
            ArgumentList = { program ?? Program },
            WorkingDirectory = dataHome,
            Environment =
            {
                ["XDG_DATA_HOME"] = dataHome,
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSOFT_DRIVERS"] = "null",
            },
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        _process = new() { StartInfo = start };
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errorLines)
                _errorLines.Add(line.Data ?? "");
        };
        _process.Start();
        _process.BeginErrorReadLine();
    }

    /// <summary>The copy under test: the one just built, unless a published one is named.</summary>
    public static string Program =>
        Environment.GetEnvironmentVariable("CRATE_CONVOY_PROGRAM") ?? Path.Combine(AppContext.BaseDirectory, "CrateConvoy");

    public bool HasExited => _process.HasExited;

    /// <summary>What it has written to its error output so far.</summary>
    public string ErrorOutput
    {
        get
        {
            lock (_errorLines)
                return string.Join('\n', _errorLines).Trim();
        }
    }

    /// <summary>Whether it has started a process beside itself, as a message box is drawn by a copy of the game.</summary>
    public bool HasHelper => Group().Count > 1;

    public (int ExitCode, string ErrorOutput) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game is still running.");
        _process.WaitForExit();
        return (_process.ExitCode, ErrorOutput);
    }

    /// <summary>
    /// Waits a short while for the game and every process that it started to end, as they must once its message box is
    /// answered, and gives its exit code.
    /// </summary>
    public int WaitForEnd()
    {
        for (var deadline = DateTime.UtcNow + Promptly; Group().Count > 0; Thread.Sleep(50))
            Assert.True(DateTime.UtcNow < deadline, $"A process of the game outlived its end: {string.Join(", ", Group())}.");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks every process of its group to end, as a terminal or a session's end does, and waits a short while.</summary>
    public void EndGroup()
    {
        Assert.Equal(0, Signal(-_process.Id, Terminate));
        WaitForEnd();
    }

    /// <summary>Ends it, and the message box that it may have left in a process of its own.</summary>
    public void Dispose()
    {
        // What has left the tree would keep the error output open for ever.
        if (Group().Count > 0)
            Signal(-_process.Id, Kill);
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>The processes of its group that still run: an ended one that waits to be reaped does not count.</summary>
    private List<int> Group()
    {
        List<int> members = [];
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id) || ReadStatus(folder) is not { } status)
                continue;

            // After the name in brackets, which may hold spaces: the state, the parent and the group.
            var fields = status[(status.LastIndexOf(')') + 2)..].Split(' ');
            if (fields[0] != "Z" && int.Parse(fields[2]) == _process.Id)
                members.Add(id);
        }

        return members;
    }

    private static string? ReadStatus(string folder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, "stat"));
        }
        catch (IOException)
        {
            // It ended while the list was read.
            return null;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
