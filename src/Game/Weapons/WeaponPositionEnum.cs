namespace CrateConvoy.Game.Weapons;

/// <summary>The hero's gun, and the three crate weapons that a level offers.</summary>
public enum WeaponPositionEnum { Hero, Left_Near, Center_Middle, Right_Far }
