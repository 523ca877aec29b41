namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Fits out the convoy for a boss and starts, or goes back to the road to grow stronger.</summary>
internal sealed class ArenaHabit(Campaigner campaigner) : LoadoutHabit<BattleUIBoss>(campaigner)
{
    private const int TriesPerVisit = 4;

    /// <summary>After each level won there is a visit, which lasts until a boss falls or a few tries have failed.</summary>
    public static bool IsWorthATry(Campaigner campaigner)
    {
        if (!campaigner.Style.Spends || campaigner.HasClearedArena)
            return false;
        var attempts = campaigner.Journal.Attempts;
        var sinceLastLevel = attempts[(attempts.FindLastIndex(attempt => attempt is { IsBoss: false, IsWon: true }) + 1)..];
        return campaigner.HasClearedRoad
            || (sinceLastLevel.Count < TriesPerVisit && sinceLastLevel.TrueForAll(attempt => attempt is { IsBoss: true, IsWon: false }));
    }

    protected override void Act(BattleUIBoss screen)
    {
        if (!screen.BtnStart.IsLive)
            return;
        if (IsWorthATry(Campaigner))
            FitOutAndStart(screen, GoldManager.Instance.GoldBoss);
        else
            Tap(screen.BtnBack);
    }
}
