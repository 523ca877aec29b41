using System.CommandLine;
using System.Diagnostics;

namespace CrateConvoy.Playtest.Kills;

/// <summary>
/// Kills a <see cref="Saver"/> at random moments, most of them inside a write, and starts it again on the same folder.
/// Every start must load the save and the preferences whole, and no older than the last write that was finished.
/// Then it kills games just after each of the <see cref="Moments"/>, and every start must find each gain exactly once.
/// </summary>
internal static class KillVerb
{
    /// <summary>One kill in this many falls into the start, before any write.</summary>
    private const int StartShare = 8;

    private static readonly TimeSpan LongestWrites = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>The longest wait from a gain to its kill: a reward's screen, a tap on Claim, the road to the next level.</summary>
    private static readonly TimeSpan LongestAfterGain = TimeSpan.FromSeconds(3);

    public static IEnumerable<Command> Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Decides the moments.", DefaultValueFactory = _ => 1 };
        var gains = new Option<int>("--gains") { Description = "How many kills after each kind of gain.", DefaultValueFactory = _ => 20 };
        var kill = new Command("kill", "Kills a game that saves, at random moments and after gains, and checks what it loads.")
        {
            times, seed, gains,
        };
        kill.SetAction(line => Run(line.GetValue(times), line.GetValue(seed), line.GetValue(gains)));
        yield return kill;

        var folder = new Argument<string>("folder");
        var moment = new Argument<string>("moment");
        var player = new Command(Moments.Verb, "Plays to a gain, then on until killed.") { Hidden = true, Arguments = { folder, moment } };
        player.SetAction(line => Moments.Play(line.GetValue(folder)!, line.GetValue(moment)!));
        yield return player;

        var saver = new Command(Saver.Verb, "Saves in a loop until killed.") { Hidden = true, Arguments = { folder } };
        saver.SetAction(line => Saver.Run(line.GetValue(folder)!));
        yield return saver;
    }

    private static int Run(int times, int seed, int gains)
    {
        // The kinds of gain take their turns side by side, each in a folder of its own, while the saver has the rest.
        var afterGains = Moments.Names.Select((name, index) =>
            System.Threading.Tasks.Task.Run(() => KillAfterGains(name, gains, seed + index))).ToArray();
        var (kills, insideWrite, duringStart, writes, faults) = KillAnywhere(times, seed);
        var chains = afterGains.Select(chain => chain.Result).ToList();
        foreach (var chain in chains)
        {
            Console.WriteLine($"{chain.Name,-9} {chain.Kills,3} kills after the gain, {chain.Faults.Count} faults");
            faults.AddRange(chain.Faults);
        }

        faults.ForEach(fault => Console.WriteLine($"fault: {fault}"));
        LastLine.Write(new
        {
            Kills = kills,
            InsideWrite = insideWrite,
            DuringStart = duringStart,
            Writes = writes,
            AfterGains = chains.ToDictionary(chain => chain.Name, chain => new { chain.Kills, Faults = chain.Faults.Count }),
            Faults = faults.Count,
        });
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays to a gain and kills the game soon after, so many times; each start checks the gain before it.</summary>
    private static AfterGains KillAfterGains(string name, int times, int seed)
    {
        var dice = new Random(seed);
        using var folder = new ScratchFolder();
        var result = new AfterGains(name);
        Dictionary<string, int>? expected = null;
        for (var kill = 0; kill <= times; kill++)
        {
            using var game = new ChildProcess(Moments.Verb, folder.Path, name);
            if (game.WaitForLine(Moments.Start, Patience) is not { } start)
            {
                result.Faults.Add($"{name} {kill}: no start within {Patience.TotalSeconds} s ({game.LastError})");
                game.Kill();
                break;
            }

            if (expected is not null)
                result.Faults.AddRange(Moments.Compare(expected, Moments.Parse(start)).Select(fault => $"{name} {kill}: {fault}"));
            if (kill == times)
            {
                game.Kill();
                break;
            }

            if (game.WaitForLine(Moments.Gain, 2 * Patience) is not { } gain)
            {
                result.Faults.Add($"{name} {kill}: no gain ({game.LastError})");
                game.Kill();
                break;
            }

            expected = Moments.Parse(gain);
            System.Threading.Thread.Sleep(LongestAfterGain * dice.NextDouble());
            game.Kill();
            result.Kills++;
        }

        return result;
    }

    private static (int Kills, int InsideWrite, int DuringStart, int Writes, List<string> Faults) KillAnywhere(int times, int seed)
    {
        var dice = new Random(seed);
        using var folder = new ScratchFolder();
        var written = new Writes(0, 0);
        List<string> faults = [];
        var (insideWrite, duringStart, startMs) = (0, 0, 2000.0);
        for (var kill = 0; kill <= times; kill++)
        {
            using var saver = new ChildProcess(Saver.Verb, folder.Path);
            var isInStart = dice.Next(StartShare) == 0;
            if (isInStart && kill < times)
                System.Threading.Thread.Sleep(TimeSpan.FromMilliseconds(dice.NextDouble() * startMs));
            else if (saver.WaitForFirstLine(Patience) is { } line && Loaded.TryParse(line) is { } loaded)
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

        return (times, insideWrite, duringStart, written.Ended, faults);
    }

    /// <summary>The kills after one kind of gain, and what the starts after them did not find.</summary>
    private sealed record AfterGains(string Name)
    {
        public int Kills { get; set; }

        public List<string> Faults { get; } = [];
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
}
