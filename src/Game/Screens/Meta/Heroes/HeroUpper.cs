/*
 * Keeps the header in step with the game through three events: a change of props redraws the dust,
 * a kit change redraws the numbers, and a hero change replaces the figure. The listeners are added
 * in OnStarted and removed in OnDestroyed, and the two sets must match.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The hero tab's header: dust, the selected hero's numbers and figure. It must stand before the kit tiles in the template.</summary>
public sealed class HeroUpper : Component
{
    public const int DUST = ItemId.HeroDust;

    public Label TextDust = null!;
    public Label TextAttack = null!;
    public Label TextHP = null!;
    public Label TextBoxNumber = null!;
    public HeroStage Stage = null!;

    protected override void OnStarted()
    {
        EventCenter.AddListener(PropEnum.Prop_Change, ShowDust);
        EventCenter.AddListener(KitValueChange.KitChange, OnKitChange);
        // The figure is not drawn at start but waits for this event, so the listener must be in
        // place before the event is sent.
        EventCenter.AddListener(KitValueChange.HeroChange, Stage.ShowSelected);
        ShowDust();
        ShowStats();
    }

    protected override void OnDestroyed()
    {
        EventCenter.RemoveListener(PropEnum.Prop_Change, ShowDust);
        EventCenter.RemoveListener(KitValueChange.KitChange, OnKitChange);
        EventCenter.RemoveListener(KitValueChange.HeroChange, Stage.ShowSelected);
    }

    private void ShowDust() => TextDust.ShowGameNumber(PropManager.GetPropNumber(DUST));

    private void ShowStats()
    {
        // These refreshes renew the cached totals for other readers as well, and the attack
        // refresh broadcasts events of its own.
        TextAttack.Show($"{HeroCardManager.GetAttack(true)}");
        TextHP.Show($"{HeroCardManager.GetHP(true)}");
        TextBoxNumber.Show($"{HeroCardPowerMsg.Instance.GetCurrentCardPowerData().GetMaxBoxNumber()}");
    }

    private void OnKitChange()
    {
        ShowStats();
        HeroCardManager.Push();
    }
}
