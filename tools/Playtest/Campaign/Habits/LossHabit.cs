namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Tries again after a loss, with the gold doubled if the player watches advertisements.</summary>
internal sealed class LossHabit(Campaigner campaigner) : Habit(campaigner)
{
    public override bool Applies => Loss is not null;

    private static LossPanel? Loss => (LossPanel?)Showing<GameOverPanel>() ?? Showing<BossGameOver>();

    public override void Act()
    {
        if (!Style.WatchesAds || !Tap(Loss?.BtnX2))
            Tap(Showing<GameOverPanel>()?.BtnRePlay ?? Showing<BossGameOver>()?.BtnX);
    }
}
