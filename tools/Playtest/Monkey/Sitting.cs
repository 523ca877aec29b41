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
        var play = run.Twin(new Func<string, string>(Play).Method).CreateDelegate<Func<string, string>>();
        return JsonSerializer.Deserialize<Outcome>(play(JsonSerializer.Serialize(this)))!;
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
        if (Standing.Now() != left)
            player.Errors.Add($"The game was closed at {left} and went on at {Standing.Now()}.");
    }
}

/// <summary>The progress that must survive a restart, in short.</summary>
internal sealed record Standing(int Level, int Boss, int TutorialStep, int Gems, long Items)
{
    public static Standing Now()
    {
        var progress = GameDataManager.GetData;
        var items = progress.ToAllProp.Sum(prop => (long)prop.Number);
        return new(progress.LevelIndex, progress.LevelBossIndex, progress.GuideIndex, progress.Money2, items);
    }

    public override string ToString() => $"level {Level}, boss {Boss}, tutorial step {TutorialStep}, {Gems} gems, {Items} items";
}
