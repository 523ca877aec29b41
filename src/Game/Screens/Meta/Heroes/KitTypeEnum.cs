namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The hero's equipment slots, in the order of every list of them.</summary>
public enum KitTypeEnum { Weapon, UpDress, Hat, Pants }
