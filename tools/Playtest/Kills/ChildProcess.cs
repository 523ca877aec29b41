using System.Diagnostics;

namespace CrateConvoy.Playtest.Kills;

/// <summary>This tool in a process of its own, on a hidden verb, whose output is kept line by line.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly System.Threading.ManualResetEventSlim _hasLoaded = new();
    private readonly System.Threading.SemaphoreSlim _hasLine = new(0);
    private readonly Stopwatch _age = Stopwatch.StartNew();
    private int _read;

    public ChildProcess(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started by the dotnet command, the tool is a library that it has to be given again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(KillVerb).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        _process = new() { StartInfo = start };
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (_lines)
                _lines.Add(line.Data);
            _hasLoaded.Set();
            _hasLine.Release();
        };
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text && (LastError is null || !text.StartsWith("   at ")))
                LastError = text;
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public TimeSpan Age => _age.Elapsed;

    /// <summary>The last line that it wrote to its error output, if any, leaving out the lines of a stack.</summary>
    public string? LastError { get; private set; }

    /// <summary>The first line, once there is one.</summary>
    public string? WaitForFirstLine(TimeSpan patience)
    {
        if (!_hasLoaded.Wait(patience))
            return null;
        lock (_lines)
            return _lines[0];
    }

    /// <summary>The next line that begins with the tag, after those already read this way, with the tag cut off.</summary>
    public string? WaitForLine(string tag, TimeSpan patience)
    {
        var deadline = _age.Elapsed + patience;
        while (true)
        {
            lock (_lines)
            {
                for (; _read < _lines.Count; _read++)
                {
                    if (_lines[_read].StartsWith(tag + " "))
                        return _lines[_read++][(tag.Length + 1)..];
                }
            }

            // A process that has ended writes no more, once what it wrote has been read.
            if (_age.Elapsed > deadline || !_hasLine.Wait(TimeSpan.FromMilliseconds(100)) && _process.HasExited && IsDrained())
                return null;
        }
    }

    private bool IsDrained()
    {
        _process.WaitForExit();
        lock (_lines)
            return _read >= _lines.Count;
    }

    /// <summary>Kills it on the spot, as a power cut or the task manager would, and gives all that it wrote.</summary>
    public List<string> Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        lock (_lines)
            return [.. _lines];
    }

    public void Dispose()
    {
        _process.Dispose();
        _hasLoaded.Dispose();
        _hasLine.Dispose();
    }
}
