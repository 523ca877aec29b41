/*
 * Pictures the shop and several panels by driving the game through a GameDriver. Each method
 * begins with LaunchAtHome, then reaches its panel by a tap or by opening it directly, and takes
 * its shots along the way.
 */
namespace CrateConvoy.Playtest.Screens;

public static class ShopScreens
{
    [Screen]
    public static void Shelves(GameDriver player)
    {
        player.LaunchAtHome();
        player.Tap(player.WaitFor<BattleDownPanel>().BtnShop);
        var shop = player.Shot<Shop>();
        shop.ToScrollRect.Position = Vector2.Zero;
        player.Shot<ShopDailyDiamonds>();
        // The offers are switched off only after the normal shots, so the full shelves are
        // pictured first and "sold-out" shows the same shop without them.
        shop.PackList.ForEach(offer => offer.IsActive = false);
        player.Shot<Shop>("sold-out");
    }

    [Screen]
    public static void Offers(GameDriver player)
    {
        player.LaunchAtHome();
        foreach (var type in Enum.GetValues<PackType>())
        {
            var offer = ShopManager.Instance.OpenPack(type);
            player.Seconds(1);
            player.Shot(offer.GetType().Name);
            player.Tap(offer.BtnX);
        }
    }

    [Screen]
    public static void Unused(GameDriver player)
    {
        player.LaunchAtHome();
        UIManager.Instance.OpenPanel<OffNetworkPanel>();
        player.Tap(player.Shot<OffNetworkPanel>()._OkBtn);
        player.Tap(UIManager.Instance.OpenPanel<PraisePanel>().Stars[3]);
        player.Tap(player.Shot<PraisePanel>()._BtnX);
        Node.Create(nameof(PackUITest)).Add<PackUITest>();
        player.Shot<PackUI>();
    }
}
