/*
 * Defines the campaign command and runs it. The options become a PlayStyle for a Campaigner, which
 * drives the game through a GameDriver while its journal raises an event for each battle fought,
 * printed here as a table row. Pictures hang on the campaigner's glances in the same way. When
 * play ends, or gets stuck, the distinct errors and a closing summary are written, and the exit
 * code tells whether the run passed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace CrateConvoy.Playtest.Campaign;

/// <summary>Plays the game from its first launch, and prints a row for every battle.</summary>
internal static class CampaignVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
        var levels = new Option<int?>("--levels") { Description = "Stop after winning this many levels." };
        var noAds = new Option<bool>("--no-ads") { Description = "Ask for no advertisement." };
        var noPurchases = new Option<bool>("--no-purchases") { Description = "Take nothing that the tutorial does not force." };
        var shots = new Option<DirectoryInfo?>("--shots") { Description = "Where to save pictures of the way." };
        var language = new Option<string?>("--language") { Description = "A language code, for the pictures." };
        var command = new Command("campaign", "A sensible player plays from the first launch, by pointer only.")
        {
            seed, levels, noAds, noPurchases, shots, language,
        };
        // Refusing purchases also refuses advertisements, so --no-purchases alone turns off both
        // WatchesAds and Spends.
        command.SetAction(line => Run(line.GetValue(seed), line.GetValue(shots)?.FullName, line.GetValue(language), new()
        {
            Levels = line.GetValue(levels),
            WatchesAds = !line.GetValue(noAds) && !line.GetValue(noPurchases),
            Spends = !line.GetValue(noPurchases),
        }));
        return command;
    }

    /// <summary>
    /// Returns 1 when play got stuck, when the game logged any error, or when a spending player did
    /// not reach the goal, and 0 otherwise.
    /// </summary>
    private static int Run(int seed, string? shotFolder, string? language, PlayStyle style)
    {
        // Declared before the player, so it is disposed after it and the folder outlasts the game
        // that uses it.
        using var userFolder = new ScratchFolder();
        using var player = new GameDriver(new(userFolder.Path) { Seed = seed, LanguageCode = language });
        var campaigner = new Campaigner(player, style);
        var journal = campaigner.Journal;
        // The handlers must be attached before Play, which runs the whole campaign before it
        // returns. Footprint forces a full collection for each row, so that garbage is not counted
        // as live heap.
        journal.Fought += attempt => Console.WriteLine($"{attempt} {Footprint(player)} {Purse()}");
        if (shotFolder is not null)
            campaigner.Looked += new Album(player, journal, shotFolder).Look;

        // The added headings follow the order in which the row handler joins its parts: two from
        // Footprint, then four from Purse.
        Console.WriteLine($"{Attempt.Heading} heap nodes gems dust material keys");
        var (watch, isStuck) = (Stopwatch.StartNew(), false);
        try
        {
            campaigner.Play();
        }
        catch (PlaytestException failure)
        {
            // Being stuck ends the play but not the report: the errors and the summary below are
            // still written. Other exceptions are not caught here.
            isStuck = true;
            Console.WriteLine($"stuck: {failure.Message}");
            if (shotFolder is not null)
                player.Shot("stuck");
        }

        // Repeats are printed once, while the summary counts every occurrence.
        foreach (var error in player.Errors.Distinct())
            Console.WriteLine($"error: {error}");
        // Speed is game seconds per real second: 1200 seconds played in 60 gives 20.
        LastLine.Write(new
        {
            Levels = journal.LevelsWon,
            Bosses = journal.BossesWon,
            TutorialStep = GameDataManager.GetData.GuideIndex,
            Attempts = journal.AttemptsByLevel,
            Errors = player.Errors.Count,
            Stuck = isStuck,
            Speed = Math.Round(Clock.Time / watch.Elapsed.TotalSeconds),
        });

        // Only a player who buys nothing is meant to give up.
        return isStuck || player.Errors.Count > 0 || (style.Spends && !campaigner.HasWon) ? 1 : 0;
    }

    /// <summary>What the player has saved up of the currencies that outlast a level.</summary>
    private static string Purse() =>
        $"{GameDataManager.GetData.Money2} {PropManager.GetPropNumber(ItemId.HeroDust)} {PropManager.GetPropNumber(ItemId.WeaponMaterial)} "
        + $"{PropManager.GetPropNumber(ItemId.BossKey)}";

    /// <summary>What stays alive after a battle: megabytes of managed heap after a full collection, and nodes in the scene.</summary>
    private static string Footprint(GameDriver player) =>
        $"{GC.GetTotalMemory(forceFullCollection: true) / (1 << 20)}MB {player.Scene.Root.Tree().Count()}";
}
