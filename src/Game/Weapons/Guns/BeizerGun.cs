namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>The enemies' mortar.</summary>
public sealed class BeizerGun : Gun;
