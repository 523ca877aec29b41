/*
 * Fills the tiles by position from the kit list, stopping at the shorter of the two, on each
 * KitChange event between start and destruction.
 */
namespace CrateConvoy.Game.Screens.Meta.Kits;

/// <summary>The four kit tiles of the hero tab.</summary>
public sealed class KitRoot : Component
{
    public List<KitItem> KitItemList = [];

    public static bool HaveLevelUp() => KitManager.GetKitList().Exists(KitItem.MeetLevelUp);

    public void RefreshData()
    {
        foreach (var (tile, kit) in KitItemList.Zip(KitManager.GetKitList()))
            tile.Init(kit);
    }

    protected override void OnStarted()
    {
        // Subscribed before the refresh, so that a KitChange raised during it reaches the tiles.
        EventCenter.AddListener(KitValueChange.KitChange, RefreshData);
        KitManager.Instance.RefreshHeroCard();
    }

    protected override void OnDestroyed() => EventCenter.RemoveListener(KitValueChange.KitChange, RefreshData);
}
