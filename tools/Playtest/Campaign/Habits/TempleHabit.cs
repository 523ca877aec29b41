namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Draws ten at a time, for as long as gems or advertisements pay.</summary>
internal sealed class TempleHabit(Campaigner campaigner) : Habit<Temple>(campaigner)
{
    protected override void Act(Temple temple)
    {
        var card = temple.X10.IsLive ? temple.X10 : temple.X3;
        if (card.IsDrawing)
            return;
        if (Style.Spends && card.ObjDot.IsActive && (Style.WatchesAds || !card.IsAdsDrawCards))
            Tap(card.BtnCard);
        else
            GoHome();
    }
}
