namespace CrateConvoy.Game.Data.Progress;

/// <summary>One crate of the convoy, as it is saved.</summary>
public sealed class BoxData
{
    /// <summary>The place in the stack, from the bottom.</summary>
    public int Index;

    public bool IsLock;
    public int BoxLevel;
    public WeaponEnum WeaponType;
    public int WeaponLevel;

    /// <summary>The gold spent on it, which deleting it pays back.</summary>
    public int UseMoney;

    public void SetAddUseMoney(int money) => UseMoney += money;

    public bool IsHaveWeapon() => WeaponType != WeaponEnum.None;

    public WeaponEnum GetWeaponType() => WeaponType;
}
