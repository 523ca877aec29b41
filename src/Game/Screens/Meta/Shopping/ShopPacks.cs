namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>The welcome offer, which the home screen's offer button reopens.</summary>
public sealed class ShopPack : OfferPanel;

/// <summary>The new player's offer, with the lion.</summary>
public sealed class ShopPack1 : OfferPanel
{
    protected override int HeroCard => 930012;
}

/// <summary>The offer for the temple's draws, with the tiger.</summary>
public sealed class ShopPack2 : OfferPanel
{
    protected override int HeroCard => 930008;
}

/// <summary>The offer for weapon upgrades.</summary>
public sealed class ShopPack3 : OfferPanel;

/// <summary>The offer for the hero's kit.</summary>
public sealed class ShopPack4 : OfferPanel;

public sealed class ShopPackManager : SingleInstance<ShopPackManager>;

public sealed class ShopPackEvent : PanelEvent<ShopPackEvent>;

public sealed class ShopPack1Manager : SingleInstance<ShopPack1Manager>;

public sealed class ShopPack1Event : PanelEvent<ShopPack1Event>;

public sealed class ShopPack2Manager : SingleInstance<ShopPack2Manager>;

public sealed class ShopPack2Event : PanelEvent<ShopPack2Event>;

public sealed class ShopPack3Manager : SingleInstance<ShopPack3Manager>;

public sealed class ShopPack3Event : PanelEvent<ShopPack3Event>;

public sealed class ShopPack4Manager : SingleInstance<ShopPack4Manager>;

public sealed class ShopPack4Event : PanelEvent<ShopPack4Event>;
