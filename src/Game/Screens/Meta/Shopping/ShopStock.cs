namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>What the shop still has to hand out, for the screens that send the player there to find an item.</summary>
public static class ShopStock
{
    /// <summary>Whether a gift not yet taken holds the item, or a pack that may hold it; the daily gems never run out.</summary>
    public static bool Gives(int item)
    {
        if (item == ItemId.Gems)
            return true;
        foreach (var offer in DataMananger.gpDefine.items)
        {
            if (!ShopBuy.GetBuyed(offer.ServerName) && Array.Exists(offer.Reward, pair => Holds(pair.array[0], item)))
                return true;
        }

        return false;
    }

    private static bool Holds(int given, int item) =>
        given == item || DataMananger.FindProp(given) is { EqualType: ItemCategory.RandomPack } pack && pack.Biding.Contains(item);
}
