namespace CrateConvoy.Playtest.Campaign;

/// <summary>What kind of player plays, and how far.</summary>
public sealed record PlayStyle
{
    /// <summary>How many levels to win. Without it, every level and every boss.</summary>
    public int? Levels { get; init; }

    public bool WatchesAds { get; init; } = true;

    /// <summary>False for a player who buys, takes and upgrades nothing beyond what the tutorial forces.</summary>
    public bool Spends { get; init; } = true;

    /// <summary>After this many losses in a row on one level or boss, the player gives up.</summary>
    public int MostLosses => Spends ? 25 : 10;
}
