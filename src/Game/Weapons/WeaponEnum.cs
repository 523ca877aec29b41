namespace CrateConvoy.Game.Weapons;

/// <summary>The weapons. From GongChengChui on: siege hammer, drill, bubble gun, laser and rocket launcher.</summary>
public enum WeaponEnum
{
    None = 0,
    Chainsaw = 10,
    FireGun = 11,
    SniperGun = 12,
    GongChengChui = 13,
    DianZuan = 14,
    PaoPaoQiang = 15,
    JiGuang = 16,
    HuoJian = 17,
    HERO = 101,
}
