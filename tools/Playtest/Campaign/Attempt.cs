namespace CrateConvoy.Playtest.Campaign;

/// <summary>One battle, as it is entered in the <see cref="Journal"/>.</summary>
/// <param name="IsBoss">It was fought in the arena.</param>
/// <param name="Stage">The level or the boss, from 1.</param>
/// <param name="Number">The how-manyth try at that stage it was.</param>
/// <param name="Loadout">The hero, and each crate from the bottom up as weapon, weapon level and crate level.</param>
public sealed record Attempt(bool IsBoss, int Stage, int Number, string Loadout)
{
    public const string Heading = "stage    try outcome seconds  way   gold  spent cards crowd crates loadout";

    public bool IsWon { get; set; }

    public float Seconds { get; set; }

    /// <summary>The share of the road that was driven, or of the boss's health that was taken.</summary>
    public float Way { get; set; }

    public int Gold { get; set; }

    /// <summary>The gold that went into the crates.</summary>
    public int Spent { get; init; }

    public int Cards { get; set; }

    /// <summary>The most robots that were on the road at once.</summary>
    public int Crowd { get; set; }

    public int Crates { get; init; }

    public int CratesLeft { get; set; }

    public string Name => $"{(IsBoss ? "boss" : "level")} {Stage}";

    public override string ToString() =>
        $"{Name,-8} {Number,3} {(IsWon ? "won" : "lost"),-7} {Seconds,7:0} {Way * 100,3:0}% {Gold,6} {Spent,6} {Cards,5} {Crowd,5} "
        + $"{CratesLeft,4}/{Crates} {Loadout}";
}
