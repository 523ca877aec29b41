namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Takes the slot machine's three cards once its reels have stopped.</summary>
internal sealed class SlotMachineHabit(Campaigner campaigner) : Habit<LaoHuJi2>(campaigner)
{
    // It may lie under a card draw that opened a moment later.
    public override bool Applies => Showing<LaoHuJi2>() is { } machine && GameDriver.CanReach(machine.BtnSave);

    protected override void Act(LaoHuJi2 machine) => Tap(machine.BtnSave);
}
