/*
 * Shows a slot's equipment, its level and a mark when it can be raised, and opens the level-up
 * window on a tap. Init must supply the slot before the button is used; RefreshData can then be
 * called again whenever the slot changes.
 */
namespace CrateConvoy.Game.Screens.Meta.Kits;

/// <summary>The tile of one kit slot.</summary>
public sealed class KitItem : Component
{
    public Button BtnLevelUp = null!;
    public Image ImgQuilaty = null!;
    public Image ImgKit = null!;
    public Label TextLv = null!;
    public Node ToUpper = null!;

    public Kit ToKit { get; private set; } = null!;

    /// <summary>
    /// Needs a level below the maximum and every cost covered. An empty cost list counts as
    /// covered.
    /// </summary>
    public static bool MeetLevelUp(Kit kit) =>
        kit.Level < kit.GetKitMaxLevel() && Weapon2Manager.ToNeedPropList(kit.ToKitConfig.Need).TrueForAll(LevelUpWindow.IsOwned);

    public void Init(Kit kit)
    {
        ToKit = kit;
        RefreshData();
    }

    public void RefreshData()
    {
        var equipment = ToKit.GetEquipConfig();
        // An empty slot hides the icon and the level, and the rest of the tile is left as it was.
        SetActiveKit(equipment is not null);
        if (equipment is null)
            return;

        RandomID.ToSprite(ImgKit, equipment.Icon, true);
        RandomID.ToItemQuality(ImgQuilaty, equipment.Quality);
        TextLv.SetTerm("common.level", ToKit.Level);
        ToUpper.IsActive = MeetLevelUp(ToKit);
    }

    public void SetActiveKit(bool isActive) => ImgKit.Node.IsActive = TextLv.Node.IsActive = isActive;

    protected override void OnCreated() => SetActiveKit(false);

    // The tiles' root starts first and has handed out the slots by now.
    protected override void OnStarted()
    {
        BtnLevelUp.Clicked += () =>
        {
            PostEvent.HeroCardUI(ToKit.KitType.ToTypeString());
            HeroCardManager.OpenKitLevelUp(ToKit.KitType);
        };
        // Only the weapon tile offers itself to the guide. The pattern also fails on a null slot,
        // so a tile without one is passed over.
        if (ToKit is { KitType: KitTypeEnum.Weapon })
            Guide.ToGuide(BtnLevelUp, GuideTool.ToInt(GuideSingleEnum.英雄武器14), true, false, null);
    }
}
