using System.Diagnostics;

namespace CrateConvoy.Desktop.Tests;

/// <summary>The real program in a process of its own, started from a directory that is not its own.</summary>
internal sealed class RunningGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errorOutput;

    public RunningGame(string dataHome, string? display, string? program = null)
    {
        _process = Process.Start(new ProcessStartInfo(program ?? Program)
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
        })!;
        _errorOutput = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The copy under test: the one just built, unless a published one is named.</summary>
    public static string Program =>
        Environment.GetEnvironmentVariable("CRATE_CONVOY_PROGRAM") ?? Path.Combine(AppContext.BaseDirectory, "CrateConvoy");

    public bool HasExited => _process.HasExited;

    public (int ExitCode, string ErrorOutput) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game is still running.");
        return (_process.ExitCode, _errorOutput.Result.Trim());
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
