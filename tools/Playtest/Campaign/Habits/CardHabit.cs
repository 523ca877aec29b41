namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Takes the card that is marked as the best, or all three when that is on offer for an advertisement.</summary>
internal sealed class CardHabit(Campaigner campaigner) : Habit<LevelSkill>(campaigner)
{
    protected override void Act(LevelSkill draw)
    {
        var cards = draw.ToLevelSkillCard;
        var ready = Array.FindAll([cards.A, cards.B, cards.C], card => card.Ready.IsActiveInScene);
        if (ready.Length == 0 || (Style.WatchesAds && BattleUI.OffersAds && Tap(draw.BtnRollAll)))
            return;
        Tap(ready.MaxBy(card => card.Best.IsActive)!.BtnSelect);
    }
}
