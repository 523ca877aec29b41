using System.Text.Json;

namespace CrateConvoy.Playtest.Monkey;

/// <summary>What a sitting came to. The trail holds the last inputs before its first fault.</summary>
internal sealed record Outcome(
    double Seconds, int Inputs, string[] PanelsSeen, string[] Errors, string? Stuck, string[] Trail, Standing? Left);

/// <summary>One run of the game, from its start to the closing of its window.</summary>
internal sealed record Sitting(string Folder, Stage Stage, DateTimeOffset Start, string? ShotFolder)
{
    public int Seed { get; init; }

    public double Seconds { get; init; }

    /// <summary>Where the sitting before left the player, or null for the first.</summary>
    public Standing? Left { get; init; }

    /// <summary>Each run has its own copy of these types, so the sitting and its outcome cross over as text.</summary>
    public Outcome PlayInOwnRun()
    {
        using var run = new RunContext();
        var sitting = JsonSerializer.Serialize(this);
        var outcome = run.Play(() =>
            run.Twin(new Func<string, string>(Play).Method).CreateDelegate<Func<string, string>>()(sitting));
        return JsonSerializer.Deserialize<Outcome>(outcome)!;
    }

    private static string Play(string sitting) => JsonSerializer.Serialize(JsonSerializer.Deserialize<Sitting>(sitting)!.Play());

    private Outcome Play()
    {
        using var player = new GameDriver(new(Folder) { Seed = Seed, Now = Start });
        var (masher, watchdog) = (new Masher(player, new(Seed)), new Watchdog(player));
        if (Left is null)
            Stage.Prepare(player);
        else
            Resume(player, Left);

        // Closing the game would hide a dead end, so a sitting that may have met one goes on until that is known.
        while (player.Errors.Count == 0 && watchdog.Stuck is null && (Clock.RealTime < Seconds || watchdog.IsSuspicious))
        {
            masher.Act(isImpatient: watchdog.IsSuspicious);
            watchdog.Look();
        }

        var isFaulty = player.Errors.Count > 0 || watchdog.Stuck is not null;
        if (isFaulty && ShotFolder is not null)
        {
            player.ShotFolder = ShotFolder;
            player.Shot($"{Stage}-{Seed}");
        }

        player.Close();
        return new(
            Clock.RealTime, masher.Inputs, [.. watchdog.PanelsSeen], [.. player.Errors.Distinct()], watchdog.Stuck,
            isFaulty ? [.. masher.Trail] : [], Standing.Now());
    }

    private static void Resume(GameDriver player, Standing left)
    {
        player.Launch();
        player.WaitUntil(() => GameDataManager.GetData.IsGiveProp);
        // Loading hands out the weapons of the level that was reached, also when the game was closed before it could.
        var (now, weapons) = (Standing.Now(), LevelManager.Instance.GetLevelConfig().WeaponUnlock);
        var changes = left.Changes(now).Where(change => change is not (_, 0, 1) || !weapons.Contains(change.Item)).ToArray();
        if (now with { Items = 0, Counts = "" } != left with { Items = 0, Counts = "" } || changes.Length > 0)
        {
            var items = string.Join(", ", changes.Select(change => $"{change.Item}: {change.Before} -> {change.After}"));
            player.Errors.Add($"The game was closed at {left} and went on at {now} ({items}).");
        }
    }
}

/// <summary>The progress that must survive a restart, in short. <see cref="Counts"/> holds each item's count.</summary>
internal sealed record Standing(int Level, int Boss, int TutorialStep, int Gems, long Items, string Counts)
{
    public static Standing Now()
    {
        var progress = GameDataManager.GetData;
        var props = progress.ToAllProp.OrderBy(prop => prop.PropType).ToArray();
        var counts = string.Join(' ', props.Select(prop => $"{prop.PropType}:{prop.Number}"));
        var level = progress.IsLevelWon ? Math.Min(progress.LevelIndex + 1, DataMananger.SortLevel.Count - 1) : progress.LevelIndex;
        return new(level, progress.LevelBossIndex, progress.GuideIndex, progress.Money2, props.Sum(prop => (long)prop.Number), counts);
    }

    /// <summary>The items whose counts differ in a later standing.</summary>
    public IEnumerable<(int Item, long Before, long After)> Changes(Standing later)
    {
        var (before, after) = (Parse(Counts), Parse(later.Counts));
        return before.Keys.Union(after.Keys).Order()
            .Where(item => before.GetValueOrDefault(item) != after.GetValueOrDefault(item))
            .Select(item => (item, before.GetValueOrDefault(item), after.GetValueOrDefault(item)));
    }

    public override string ToString() => $"level {Level}, boss {Boss}, tutorial step {TutorialStep}, {Gems} gems, {Items} items";

    private static Dictionary<int, long> Parse(string counts) => counts.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split(':'))
        .GroupBy(pair => int.Parse(pair[0]))
        .ToDictionary(group => group.Key, group => group.Sum(pair => long.Parse(pair[1])));
}
