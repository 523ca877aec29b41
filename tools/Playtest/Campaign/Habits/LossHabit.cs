namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Reads the loss panel, then tries again, with the gold doubled if the player watches advertisements.</summary>
internal sealed class LossHabit(Campaigner campaigner) : Habit(campaigner)
{
    // Long enough for the damage list to fill, as a person would wait to see it.
    private const float ReadingSeconds = 1.5f;

    private LossPanel? _reading;
    private double _since;

    public override bool Applies => Loss is not null;

    private static LossPanel? Loss => (LossPanel?)Showing<GameOverPanel>() ?? Showing<BossGameOver>();

    public override void Act()
    {
        if (Loss != _reading)
            (_reading, _since) = (Loss, Clock.RealTime);
        if (Clock.RealTime - _since < ReadingSeconds)
            return;
        if (!Style.WatchesAds || !Tap(Loss?.BtnX2))
            Tap(Showing<GameOverPanel>()?.BtnRePlay ?? Showing<BossGameOver>()?.BtnX);
    }
}
