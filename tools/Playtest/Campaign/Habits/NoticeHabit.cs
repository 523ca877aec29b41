namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Closes what is only there to be read, and waits for what goes away by itself.</summary>
internal sealed class NoticeHabit(Campaigner campaigner) : Habit(campaigner)
{
    public override bool Applies => IsPassing || CloseButton is not null;

    private static bool IsPassing => UIManager.Instance.OpenPanels.Any(panel => panel is LoadPanel or Unlock or LevelMap or NextGame);

    private static Button? CloseButton =>
        Showing<HeroShow>()?.BtnX ?? Showing<AddProp>()?.BtnX ?? Showing<BoxReward>()?.BtnX ?? Showing<CommonBox>()?.BtnX
        ?? Showing<BossNextGame>()?.BtnX ?? Showing<Acquire>()?.BtnX ?? Showing<GameOpen>()?.BtnX;

    public override void Act() => Tap(CloseButton);
}
