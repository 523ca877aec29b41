/*
 * Plays the game at random from the command line and returns 1 when a sitting meets an error or a
 * dead end. Run shares the minutes out over stages of progress, and PlayStage fills each share
 * with sittings of random length, one after another on the same save folder. Each sitting passes
 * its end time and the player's standing to the next, which resumes the save and checks that the
 * progress survived. A report follows each sitting, and the JSON summary comes last.
 */
using System.CommandLine;

namespace CrateConvoy.Playtest.Monkey;

/// <summary>Lets a <see cref="Masher"/> loose on several stages of progress, closing and restarting the game as it goes.</summary>
internal static class MonkeyVerb
{
    private const double MinutesPerStage = 10;
    private const int StagesPerSeed = 3;
    private const int LongestSitting = 300;

    /// <summary>Minutes between two starts: at once, after a cooldown has run out, on another day.</summary>
    private static readonly int[] Breaks = [0, 0, 6, 25 * 60];

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "How long to play.", DefaultValueFactory = _ => 30 };
        var stage = new Option<Stage?>("--stage") { Description = "Stay with one stage of progress." };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Where to put a picture of each fault." };
        var command = new Command("monkey", "Taps, drags and restarts at random.") { seed, minutes, stage, shots };
        command.SetAction(line =>
            Run(line.GetValue(seed), line.GetValue(minutes), line.GetValue(stage), line.GetValue(shots)?.FullName));
        return command;
    }

    private static int Run(int seed, double minutes, Stage? only, string? shotFolder)
    {
        var (dice, stages) = (new Random(seed), Enum.GetValues<Stage>());
        // Rounds up, so 25 minutes make three stages of 500 seconds each. A stage that was asked
        // for gets the whole time to itself.
        var count = only is null ? (int)Math.Ceiling(minutes / MinutesPerStage) : 1;
        List<Outcome> outcomes = [];
        for (var i = 0; i < count; i++)
        {
            // With nine stages, seed 1 plays indexes 3 to 5, seed 2 plays 6 to 8 and seed 3 wraps
            // round to 0 to 2, so three seeds in a row cover them all at the default 30 minutes.
            // The unsigned cast keeps the index in range for a negative seed.
            var stage = only ?? stages[(int)((uint)(seed * StagesPerSeed + i) % stages.Length)];
            outcomes.AddRange(PlayStage(stage, minutes * 60 / count, dice, shotFolder));
        }

        SortedSet<string> seen = [.. outcomes.SelectMany(outcome => outcome.PanelsSeen)];
        Console.WriteLine($"not seen: {string.Join(' ', ReachablePanels().Except(seen))}");
        var (errors, stuck) = (outcomes.Sum(outcome => outcome.Errors.Length), outcomes.Any(outcome => outcome.Stuck is not null));
        LastLine.Write(new { Inputs = outcomes.Sum(outcome => outcome.Inputs), PanelsSeen = seen.Count, errors, stuck });
        return errors == 0 && !stuck ? 0 : 1;
    }

    private static IEnumerable<Outcome> PlayStage(Stage stage, double seconds, Random dice, string? shotFolder)
    {
        using var folder = new ScratchFolder();
        var sitting = new Sitting(folder.Path, stage, HeadlessHost.FirstLaunch, shotFolder);
        while (seconds > 0)
        {
            // Squaring makes short sittings common, so that restarts also fall into the loading and the intro.
            var length = Math.Min(seconds, 1 + Math.Pow(dice.NextDouble(), 2) * LongestSitting);
            // All stages draw from the same dice, so one draw more or less here changes every
            // later sitting of the run.
            var outcome = (sitting with { Seed = dice.Next(), Seconds = length }).PlayInOwnRun();
            Print(stage, outcome);
            yield return outcome;

            // Counts the time really played, since a fault ends a sitting early and a suspicious
            // watchdog prolongs it.
            seconds -= outcome.Seconds;
            var start = sitting.Start.AddSeconds(outcome.Seconds).AddMinutes(Breaks[dice.Next(Breaks.Length)]);
            // Once Left is set, the next sitting resumes the save instead of preparing the stage
            // anew.
            sitting = sitting with { Start = start, Left = outcome.Left ?? sitting.Left };
        }
    }

    private static void Print(Stage stage, Outcome outcome)
    {
        Console.WriteLine($"{stage,-12} {outcome.Seconds,4:0} s {outcome.Inputs,5} inputs   {outcome.Left}");
        foreach (var error in outcome.Errors)
            Console.WriteLine($"  error: {error}");
        if (outcome.Stuck is not null)
            Console.WriteLine($"  stuck: {outcome.Stuck}");
        foreach (var input in outcome.Trail)
            Console.WriteLine($"    {input}");
    }

    /// <summary>
    /// Names must match PanelsSeen, so panels are compared by bare type name, without their
    /// namespace.
    /// </summary>
    private static IEnumerable<string> ReachablePanels() => typeof(BasePanel).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BasePanel)) && !type.IsAbstract && !type.Namespace!.Contains(".Dormant"))
        .Select(type => type.Name);
}
