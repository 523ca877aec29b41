namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Sits through an advertisement that pays, and leaves any other at once.</summary>
internal sealed class AdHabit(Campaigner campaigner) : Habit(campaigner)
{
    public override bool Applies => AdCard.IsShowing;

    public override void Act() => Tap(Player.Find<AdCard>()?.BtnContinue);
}
