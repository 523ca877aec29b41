namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Collects the day's gems. The offers are left to pop up by themselves.</summary>
internal sealed class ShopHabit(Campaigner campaigner) : Habit<Shop>(campaigner)
{
    protected override void Act(Shop shop)
    {
        if (Style.WatchesAds && shop.Node.FindBelow<ShopDailyDiamonds>() is { DotObj.IsActive: true } gems)
            ScrollAndTap(gems.BtnBuyGold);
        else
            GoHome();
    }
}
