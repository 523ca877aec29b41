namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Presses what the hand points at. A player who buys nothing ignores the hints that can be ignored.</summary>
internal sealed class TutorialHabit(Campaigner campaigner) : Habit<Guide>(campaigner)
{
    public override bool Applies => Showing<Guide>() is { ToPosition.IsLive: true } guide && (Style.Spends || !guide.ToWeak);

    protected override void Act(Guide guide) => Tap(guide.TempButton);
}
