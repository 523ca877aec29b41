/*
 * Gives the one-time offers their shared popup behaviour. A subclass supplies at most a hero card,
 * while ToServerName says which offer is sold. Buy only asks ShopManager for the grant; the panel
 * closes when the resulting event reaches OnGranted. The listeners added in OnStart are taken off
 * again in OnClear.
 */
namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>A popup that presents one one-time offer, and closes when any offer is granted.</summary>
public abstract class OfferPanel : BasePanel
{
    private const int PreviewTitle = 1;

    public string ToServerName = "";
    public Button BtnBuy = null!;
    public Button BtnX = null!;

    /// <summary>The offer's picture, if it has an entrance.</summary>
    public Rig? Anim;

    /// <summary>
    /// Seconds to wait before the picture's entrance starts.
    /// </summary>
    public float Dealty = 0.3f;

    /// <summary>Shows the offer's hero, if it has one.</summary>
    public Button? BtnHero;

    /// <summary>
    /// The item id that ShowHero looks up; an offer that sets BtnHero has to override it.
    /// </summary>
    protected virtual int HeroCard => 0;

    protected override void OnStart(object[] data)
    {
        if (ShopBuy.GetBuyed(ToServerName))
        {
            // Closes without a close report, since the offer was never presented.
            ClosePanel(null);
            return;
        }

        if (Anim is not null)
            Run(Enter(Anim));
        EventCenter.AddListener(ShopedEvent.购买成功, OnGranted);
        BtnBuy.Clicked += Buy;
        BtnX.Clicked += Decline;
        BtnHero?.Clicked += ShowHero;
    }

    protected override void OnClear()
    {
        EventCenter.RemoveListener(ShopedEvent.购买成功, OnGranted);
        BtnBuy.Clicked -= Buy;
        BtnX.Clicked -= Decline;
        BtnHero?.Clicked -= ShowHero;
    }

    private IEnumerator<Wait> Enter(Rig picture)
    {
        yield return Wait.Seconds(Dealty);
        picture.Play("into", mix: 0);
        picture.Queue("idle", loop: true);
    }

    private void Buy() => ShopManager.Instance.CheckBuyCompleted(ToServerName);

    private void ShowHero() => HeroShow.OpenNewHero(PropManager.GetPropItem(HeroCard), null, PreviewTitle);

    private void OnGranted() => CloseBecause("购买成功自动关闭");

    private void Decline() => CloseBecause("手动关闭");

    private void CloseBecause(string reason)
    {
        // Reported before closing, with the reason telling a grant from a dismissal.
        PostEvent.ShopPackUIClose(ToServerName, reason);
        ClosePanel(null);
    }
}
