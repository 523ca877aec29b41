namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Enters the arena with a key or on a run already paid for, and by advertisement only when nothing else is left.</summary>
internal sealed class BossPageHabit(Campaigner campaigner) : Habit<CopyPanel>(campaigner)
{
    protected override void Act(CopyPanel page)
    {
        var boss = page.Node.FindBelow<CopyBoss>()!;
        Button[] entries = Style.WatchesAds && Campaigner.HasClearedRoad
            ? [boss.BtnContinue, boss.BtnBoss, boss.BtnAds]
            : [boss.BtnContinue, boss.BtnBoss];
        if (ArenaHabit.IsWorthATry(Campaigner) && Array.Find(entries, entry => entry.IsLive) is { } way)
            Tap(way);
        else
            GoHome();
    }
}
