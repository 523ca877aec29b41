/*
 * Shows the stock of the upgrade material above the sorted weapon cards, and redraws both whenever
 * LevelChange is broadcast. WeaponWindow sends that event from its own Refresh, so merely opening
 * the window redraws the list too.
 */
namespace CrateConvoy.Game.Screens.Meta.WeaponUpgrades;

/// <summary>The workshop: all box weapons, and the window that upgrades one.</summary>
public sealed class WeaponPanel : BasePanel
{
    public const int GOLD = ItemId.WeaponMaterial;

    public Label TextGold = null!;
    public BaseScrollView ToWeaponList = null!;
    public WeaponWindow ToWeaponWindow = null!;
    public Button BtnX = null!;

    /// <summary>
    /// Cards without a binding are skipped. The active test comes before GetBoxWeapon, which would
    /// otherwise add a saved record for an inactive weapon.
    /// </summary>
    public static bool HaveLevelUp() => Weapon2Manager.GetWeaponAllList(true).Exists(card =>
        card.ToConfig.Biding is [var type, ..]
        && PropManager.GetWeaponIsActive((WeaponEnum)type)
        && WeaponItem.MeetLevelUp(Weapon2Manager.GetBoxWeapon((WeaponEnum)type)));

    protected override void OnStart(object[] data)
    {
        EventCenter.AddListener(Weapon2Enum.LevelChange, Refresh);
        BtnX.Clicked += Close;
        Refresh();
    }

    protected override void OnClear()
    {
        // Has to name the handler that OnStart added, or a cleared panel would still be called on
        // later broadcasts.
        EventCenter.RemoveListener(Weapon2Enum.LevelChange, Refresh);
        BtnX.Clicked -= Close;
    }

    private void Refresh()
    {
        TextGold.ShowGameNumber(PropManager.GetPropNumber(GOLD));
        ToWeaponList.RefreshPrefabs(Weapon2Manager.GetWeaponAllList(true));
    }
}

public sealed class WeaponPanelEvent : PanelEvent<WeaponPanelEvent>;
