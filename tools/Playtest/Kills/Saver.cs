namespace CrateConvoy.Playtest.Kills;

/// <summary>
/// The game without a window, saving as fast as it can: each write carries a number one above the last, in the
/// progress and in the preferences. It says what it loaded, and the start and end of every write, on its output.
/// </summary>
internal static class Saver
{
    public const string Verb = "saver";
    public const string Begin = "begin";
    public const string End = "end";

    private const string CountKey = "kills.count";

    /// <summary>A saver that nobody kills stops by itself.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(1);

    public static int Run(string folder)
    {
        using var player = new GameDriver(new(folder));
        player.Launch();
        player.WaitUntil(() => GameDataManager.GetData.IsGiveProp);
        var progress = GameDataManager.GetData;
        var save = SavraManager.Instance.RecoveryOf(QX7FilePath.GLOBAL);
        Console.WriteLine(new Loaded(progress.Money, Prefs.GetInt(CountKey), save, Prefs.Recovery));

        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < Longest;)
        {
            var count = progress.Money + 1;
            progress.Money = count;
            Prefs.SetInt(CountKey, count);
            Console.WriteLine($"{Begin} {count}");
            LocalDataManager.Instance.SaveImmediately();
            Console.WriteLine($"{End} {count}");
        }

        return 0;
    }
}

/// <summary>The first line of a saver: the numbers found in the save and the preferences, and what stood in for them.</summary>
internal sealed record Loaded(int Count, int PrefsCount, Recovery Save, Recovery Preferences)
{
    private const string Tag = "loaded";

    public override string ToString() => $"{Tag} {Count} {PrefsCount} {Save} {Preferences}";

    public static Loaded? TryParse(string line) => line.Split(' ') is [Tag, var count, var prefs, var save, var preferences]
        ? new(int.Parse(count), int.Parse(prefs), Enum.Parse<Recovery>(save), Enum.Parse<Recovery>(preferences))
        : null;
}
