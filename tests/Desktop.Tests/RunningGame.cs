using System.Diagnostics;

namespace CrateConvoy.Desktop.Tests;

/// <summary>The real program in a process of its own, started from a directory that is not its own.</summary>
internal sealed class RunningGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _errorLines = [];

    public RunningGame(string dataHome, string? display, string? program = null, Dictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program ?? Program)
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

    /// <summary>Ends it, and the message box that it may have left in a process of its own.</summary>
    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
