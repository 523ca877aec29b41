namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Spends a level's gold: on as many armed crates as the hero can carry, then on whatever is the best bargain.</summary>
internal abstract class LoadoutHabit<T>(Campaigner campaigner) : Habit<T>(campaigner) where T : PreBattlePanel<T>
{
    // How much dearer than a weapon's level these feel. Robots reach the lowest crates first.
    private const float CrateReluctance = 1.2f;
    private const float ReluctancePerFloor = 0.6f;
    private const float EnergyReluctance = 3;

    private T? _adWatchedOn;

    protected void FitOutAndStart(T screen, int gold)
    {
        // The slot that an advertisement adds lasts until the next level is won, and the crate bought for it stays:
        // the battle will not start until one is sold, and the top one is the least worth.
        if (BoxMananger.Instance.IsMaxBoxOut())
            Tap(screen.Node.FindAllBelow<UIBox>().MaxBy(crate => crate.ToBoxData.Index)!.Node.FindBelow<LevelBox>()!.BtnDel);
        else if (Style.WatchesAds && _adWatchedOn != screen && Tap(screen.BtnRewardAds))
            _adWatchedOn = screen;
        else
            Tap((Style.Spends ? NextPurchase(screen, gold) : null) ?? screen.BtnStart);
    }

    /// <summary>The shortest reach goes at the bottom, where the robots are.</summary>
    private static UnLockWeapon WeaponFor(UIBox crate) => crate.ToBoxData.Index switch
    {
        0 => crate.ToLevelWeapon.BtnUnlockWeapon1,
        1 or 3 => crate.ToLevelWeapon.BtnUnlockWeapon2,
        _ => crate.ToLevelWeapon.BtnUnlockWeapon3,
    };

    private static IEnumerable<Upgrade> UpgradesOf(UIBox crate)
    {
        if (crate.ToLevelWeapon is { ToTempConfig: { } row, ToMaxLevel.IsActive: false } weapon)
            yield return new(weapon.T2LevelUp.IsActive ? weapon.T2BtnLvUp : weapon.BtnLevelUp, row.LevelUse, 1);
        if (crate.Node.FindBelow<LevelBox>() is { TempBoxLevelConfig: { } next, ToBoxMax.IsActive: false } box)
            yield return new(box.BtnLevelUp, next.LevelUse, CrateReluctance + ReluctancePerFloor * crate.ToBoxData.Index);
    }

    private Button? NextPurchase(T screen, int gold)
    {
        var grid = screen.Node.FindBelow<UIBoxGrid>()!;
        var crates = grid.Node.FindAllBelow<UIBox>();
        if (crates.Find(crate => !crate.ToBoxData.IsHaveWeapon()) is { } empty && WeaponFor(empty) is { HaveMoney: true } weapon)
            return weapon.BtnUnLock;
        if (!BoxMananger.Instance.IsMaxBox() && gold >= ArmedCratePrice())
            return grid.BtnAddBox;
        if (Style.WatchesAds && grid.BtnAddBox_TestB is { IsLive: true } slot && gold >= ArmedCratePrice())
            return slot;

        var energy = screen.Node.FindBelow<EnergyLevel>()!;
        return crates.SelectMany(UpgradesOf)
            .Append(new(energy.BtnLevelUp, energy.GetUseEnergyGold(), EnergyReluctance))
            .Where(upgrade => upgrade.Price <= gold && upgrade.Button.IsLive)
            .MinBy(upgrade => upgrade.Price * upgrade.Reluctance)?.Button;
    }

    private static int ArmedCratePrice() =>
        BoxData.GetBoxLevelConfigFrist().LevelUse
        + WeaponManager.Instance.GetLevelWeaponExcelItem(WeaponManager.GetWeaponType(WeaponPositionEnum.Right_Far), 0)!.LevelUse;

    private sealed record Upgrade(Button Button, int Price, float Reluctance);
}
