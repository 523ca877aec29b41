/*
 * Draws one card of the workshop's weapon list and opens the upgrade window when an owned weapon
 * is clicked. RefreshChildData ties the card to its saved weapon record, and the click handler
 * hands that same record to the panel's WeaponWindow. Binding also writes the card's quality into
 * the record, which is where the window reads it from, so a cell must be bound before its weapon
 * is opened.
 */
namespace CrateConvoy.Game.Screens.Meta.WeaponUpgrades;

/// <summary>One weapon of the workshop's list. An item of quality 0 is an empty cell.</summary>
public sealed class WeaponItem : ViewItem
{
    public Button BtnWeapon = null!;
    public Image ImgQuality = null!;
    public Label TextLevel = null!;
    public Image ImgWeapon = null!;
    public Node ToLock = null!;
    public Image ImgWeaponLock = null!;
    public Label TextNameLock = null!;
    public Label TextAtk = null!;
    public Label TextName = null!;
    public Node ToEmptySlot = null!;
    public Node LevelUp = null!;

    public Prop ToProp { get; private set; } = null!;

    public Weapon2Data? ToWeapon { get; private set; }

    /// <summary>
    /// At the top level the cost is not looked at. A row with an empty cost list counts as
    /// affordable, because TrueForAll is true for an empty list.
    /// </summary>
    public static bool MeetLevelUp(Weapon2Data weapon) =>
        weapon.Level < weapon.GetMaxLevel() && Weapon2Manager.ToNeedPropList(weapon.ToConfig.Need).TrueForAll(LevelUpWindow.IsOwned);

    protected override void OnAwake() => BtnWeapon.Clicked += OpenWindow;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToProp = (Prop)data;
        var card = ToProp.ToConfig;
        ToEmptySlot.IsActive = card.Quality == 0;
        if (ToEmptySlot.IsActive)
            return;

        // A card of nonzero quality must have a first binding, as it selects the weapon.
        var type = (WeaponEnum)card.Biding[0];
        ToWeapon = Weapon2Manager.GetBoxWeapon(type);
        ToWeapon.Quality = card.Quality;
        Weapon2Manager.ToWeaponQuality(ImgQuality, card.Quality);
        RandomID.ToSprite(ImgWeapon, card.Icon, false);
        RandomID.ToSprite(ImgWeaponLock, card.IconUnLock, false);
        ToLock.IsActive = ToProp.Number == 0;
        TextNameLock.SetLanguage(card.HelpUnLock);
        TextName.SetLanguage(card.Name);
        TextLevel.SetTerm("common.level", ToWeapon.Level);
        TextAtk.SetTerm("weapon.attack_short", Weapon2Manager.GetWeaponAttack(type));
        if (type == WeaponEnum.Chainsaw)
            Guide.ToGuide(BtnWeapon, GuideTool.ToInt(GuideSingleEnum.武器页签电锯图标8), false, false, null);
        // GetBoxWeapon makes a level 1 record even for a weapon that is not owned, so the lock has
        // to be tested as well.
        LevelUp.IsActive = !ToLock.IsActive && MeetLevelUp(ToWeapon);
    }

    private void OpenWindow()
    {
        if (ToProp.Number == 0 || ToWeapon is null)
            return;
        Node.FindAbove<WeaponPanel>()!.ToWeaponWindow.SetInit(ToWeapon);
        PostEvent.WeaponUIClickItem(TextName.Text);
    }
}
