/*
 * Opens a popup that lists the talents of the selected hero. HeroPower handles the two buttons and
 * passes the hero's type to HeroCardPower, which hands the talent rows to a scroll view; each
 * HeroCardPowerItem then draws one row as an icon and a text.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The button and the popup for the selected hero's talents.</summary>
public sealed class HeroPower : Component
{
    public Button BtnPower = null!;
    public Button BtnX = null!;
    public Node PowerPanel = null!;
    public HeroCardPower ToHeroCardPower = null!;

    protected override void OnStarted()
    {
        BtnX.Clicked += () => PowerPanel.IsActive = false;
        BtnPower.Clicked += () =>
        {
            PowerPanel.IsActive = true;
            // The type is read at each click, so the list follows the hero selected at that
            // moment.
            ToHeroCardPower.InitReset(KitManager.Instance.GetHeroCardProp().PropType);
        };
    }
}

/// <summary>The list of a hero card's talents.</summary>
public sealed class HeroCardPower : Component
{
    public BaseScrollView ViewList = null!;

    /// <summary>
    /// A card without talents in the table gives an empty list, not a failure.
    /// </summary>
    public void InitReset(int heroType) => ViewList.RefreshPrefabs(HeroCardPowerMsg.Instance.GetHeroCardPowerData(heroType).Config);
}

/// <summary>One talent.</summary>
public sealed class HeroCardPowerItem : ViewItem
{
    public Image ImgIcon = null!;
    public Label TextHelp = null!;

    public HeroCardPowerExcelItem ToData { get; private set; } = null!;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToData = (HeroCardPowerExcelItem)data;
        RandomID.ToSprite(ImgIcon, ToData.Icon, true);
        TextHelp.SetLanguage(ToData.Help);
    }
}
