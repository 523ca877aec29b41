using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CrateConvoy.Desktop.Tests;

/// <summary>The real program in a process of its own, started from a directory that is not its own.</summary>
internal sealed class RunningGame : IDisposable
{
    private const int Terminate = 15, Kill = 9;

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _errorLines = [];

    /// <param name="leadsGroup">Whether it starts in a process group of its own, as from a terminal, for <see cref="EndGroup"/>.</param>
    public RunningGame(
        string dataHome, string? display, string? program = null, Dictionary<string, string>? environment = null, bool leadsGroup = false)
    {
        var start = new ProcessStartInfo(leadsGroup ? "setsid" : program ?? Program)
        {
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
        if (leadsGroup)
            start.ArgumentList.Add(program ?? Program);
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

    public (int ExitCode, string ErrorOutput) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game is still running.");
        _process.WaitForExit();
        return (_process.ExitCode, ErrorOutput);
    }

    /// <summary>
    /// Asks every process of its group to end, as a terminal or a session's end does, and says whether all of them have
    /// gone within <paramref name="time"/>.
    /// </summary>
    public bool EndGroup(TimeSpan time)
    {
        // The starter, which leads no group here, becomes the game in the same process, so the group bears the game's number.
        Assert.Equal(0, Signal(-_process.Id, Terminate));
        for (var deadline = DateTime.UtcNow + time; DateTime.UtcNow < deadline; Thread.Sleep(50))
        {
            if (Signal(-_process.Id, 0) != 0)
                return true;
        }

        // What is left has left the tree too, and would keep the error output open for ever.
        Signal(-_process.Id, Kill);
        return false;
    }

    /// <summary>Ends it, and the message box that it may have left in a process of its own.</summary>
    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    [DllImport("libc.so.6", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
