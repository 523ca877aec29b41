namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Picks the hero who carries the most crates and hits hardest, and keeps the four kits level with each other.</summary>
internal sealed class HeroHabit(Campaigner campaigner) : Habit<HeroPanel>(campaigner)
{
    protected override void Act(HeroPanel page)
    {
        // The tutorial waits for the cards to slide in.
        if (Guide.CurrentStep == GuideSingleEnum.英雄装备13)
            return;

        var kit = Style.Spends ? page.Node.FindAllBelow<KitItem>().MinBy(tile => tile.ToKit.Level) : null;
        var wanted = kit is { ToUpper.IsActive: true } ? kit : null;
        if (page.ToKitLevelUp is { IsLive: true } window)
            Tap(window.ToKit == wanted?.ToKit ? window.BtnLevelUp : window.BtnX);
        else if (Style.Spends && BestHero(page) is { ToUse.IsActive: false } hero)
            ScrollAndTap(hero.BtnKitChange);
        else if (wanted is not null)
            Tap(wanted.BtnLevelUp);
        else
            GoHome();
    }

    private static HeroKitItem? BestHero(HeroPanel page) =>
        page.Node.FindBelow<HeroCenter>()!.ToKitView.ListData.OfType<HeroKitItem>().Where(card => !card.ToUnlock.IsActive).MaxBy(card =>
        {
            var numbers = HeroNumbers.Of(card.ToProp);
            return (numbers.Boxes, numbers.Attack);
        });
}
