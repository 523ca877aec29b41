using System.CommandLine;
using System.Diagnostics;

namespace CrateConvoy.Playtest.Kills;

/// <summary>
/// Kills a <see cref="Saver"/> at random moments, most of them inside a write, and starts it again on the same folder.
/// Every start must load the save and the preferences whole, and no older than the last write that was finished.
/// </summary>
internal static class KillVerb
{
    /// <summary>One kill in this many falls into the start, before any write.</summary>
    private const int StartShare = 8;

    private static readonly TimeSpan LongestWrites = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static IEnumerable<Command> Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Decides the moments.", DefaultValueFactory = _ => 1 };
        var kill = new Command("kill", "Kills a game that saves, at random moments, and checks what it loads.") { times, seed };
        kill.SetAction(line => Run(line.GetValue(times), line.GetValue(seed)));
        yield return kill;

        var folder = new Argument<string>("folder");
        var saver = new Command(Saver.Verb, "Saves in a loop until killed.") { Hidden = true, Arguments = { folder } };
        saver.SetAction(line => Saver.Run(line.GetValue(folder)!));
        yield return saver;
    }

    private static int Run(int times, int seed)
    {
        var dice = new Random(seed);
        using var folder = new ScratchFolder();
        var written = new Writes(0, 0);
        List<string> faults = [];
        var (insideWrite, duringStart, startMs) = (0, 0, 2000.0);
        for (var kill = 0; kill <= times; kill++)
        {
            using var saver = new SaverProcess(folder.Path);
            var isInStart = dice.Next(StartShare) == 0;
            if (isInStart && kill < times)
                System.Threading.Thread.Sleep(TimeSpan.FromMilliseconds(dice.NextDouble() * startMs));
            else if (saver.WaitForLoad(Patience) is { } loaded)
            {
                startMs = saver.Age.TotalMilliseconds;
                faults.AddRange(written.Check(loaded).Select(fault => $"start {kill}: {fault}"));
                System.Threading.Thread.Sleep(LongestWrites * dice.NextDouble());
            }
            else
            {
                faults.Add($"start {kill}: no load within {Patience.TotalSeconds} s");
            }

            var lines = saver.Kill();
            if (lines.FirstOrDefault() is { } first && Loaded.TryParse(first) is { } late && isInStart)
                faults.AddRange(written.Check(late).Select(fault => $"start {kill}: {fault}"));
            if (kill == times)
                break;
            (duringStart, insideWrite) = (duringStart + (lines.Count <= 1 ? 1 : 0), insideWrite + (IsInsideWrite(lines) ? 1 : 0));
            written = written.After(lines);
            if ((kill + 1) % 20 == 0)
                Console.WriteLine($"{kill + 1,4} kills, {insideWrite,4} inside a write, {duringStart,3} in the start, {written.Ended,6} writes done");
        }

        faults.ForEach(fault => Console.WriteLine($"fault: {fault}"));
        LastLine.Write(new { Kills = times, InsideWrite = insideWrite, DuringStart = duringStart, Writes = written.Ended, Faults = faults.Count });
        return faults.Count == 0 ? 0 : 1;
    }

    private static bool IsInsideWrite(List<string> lines) => lines.Count > 1 && lines[^1].StartsWith(Saver.Begin);

    /// <summary>The last write that was begun, and the last that was finished.</summary>
    private sealed record Writes(int Begun, int Ended)
    {
        public Writes After(List<string> lines)
        {
            var (begun, ended) = (Begun, Ended);
            foreach (var line in lines)
            {
                if (line.Split(' ') is [var tag, var number] && int.TryParse(number, out var count))
                    (begun, ended) = tag == Saver.Begin ? (count, ended) : (begun, tag == Saver.End ? count : ended);
            }

            return new(begun, ended);
        }

        public IEnumerable<string> Check(Loaded loaded)
        {
            if (loaded.Save != Recovery.None || loaded.Preferences != Recovery.None)
                yield return $"the save was {loaded.Save} and the preferences were {loaded.Preferences}";
            foreach (var (what, count) in new[] { ("save", loaded.Count), ("preferences", loaded.PrefsCount) })
            {
                if (count < Ended || count > Begun)
                    yield return $"the {what} holds write {count}, after write {Ended} was done and {Begun} begun";
            }
        }
    }

    /// <summary>A saver in a process of its own, whose output is kept line by line.</summary>
    private sealed class SaverProcess : IDisposable
    {
        private readonly Process _process;
        private readonly List<string> _lines = [];
        private readonly System.Threading.ManualResetEventSlim _hasLoaded = new();
        private readonly Stopwatch _age = Stopwatch.StartNew();

        public SaverProcess(string folder)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            // Started by the dotnet command, the tool is a library that it has to be given again.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(KillVerb).Assembly.Location);
            foreach (var argument in new[] { Saver.Verb, folder })
                start.ArgumentList.Add(argument);
            _process = new() { StartInfo = start };
            _process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    return;
                lock (_lines)
                    _lines.Add(line.Data);
                _hasLoaded.Set();
            };
            _process.ErrorDataReceived += (_, _) => { };
            _process.Start();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public TimeSpan Age => _age.Elapsed;

        public Loaded? WaitForLoad(TimeSpan patience)
        {
            if (!_hasLoaded.Wait(patience))
                return null;
            lock (_lines)
                return Loaded.TryParse(_lines[0]);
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
        }
    }
}
