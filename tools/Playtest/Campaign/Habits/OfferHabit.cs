namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Takes the free offers as they pop up.</summary>
internal sealed class OfferHabit(Campaigner campaigner) : Habit(campaigner)
{
    public override bool Applies => Offer is not null;

    private static OfferPanel? Offer => UIManager.Instance.OpenPanels.OfType<OfferPanel>().FirstOrDefault();

    public override void Act() => Tap(Style.Spends ? Offer?.BtnBuy : Offer?.BtnX);
}
