/*
 * Picks the lowest-level weapon among those standing at three fixed positions and takes it through
 * its window one tap per call: open, level up, or close what is in the way.
 */
namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Upgrades the least advanced of the level's weapons for as long as that can be paid for.</summary>
internal sealed class WorkshopHabit(Campaigner campaigner) : Habit<WeaponPanel>(campaigner)
{
    private static readonly WeaponPositionEnum[] Positions =
        [WeaponPositionEnum.Left_Near, WeaponPositionEnum.Center_Middle, WeaponPositionEnum.Right_Far];

    protected override void Act(WeaponPanel workshop)
    {
        var onOffer = Array.ConvertAll(Positions, WeaponManager.GetWeaponType);
        // The level-up check comes after the pick: if the weakest cannot be upgraded now, nothing
        // is wanted, even if a stronger one could be.
        var wanted = workshop.Node.FindAllBelow<WeaponItem>()
            .Where(cell => Style.Spends && cell.ToWeapon is { } weapon && onOffer.Contains(weapon.WeaponType))
            .MinBy(cell => cell.ToWeapon!.Level) is { LevelUp.IsActive: true } weakest ? weakest : null;

        if (workshop.ToWeaponWindow is { IsLive: true } window)
            Tap(window.ToWeapon2Data == wanted?.ToWeapon ? window.BtnLevelUp : window.BtnX);
        else if (wanted is not null)
            ScrollAndTap(wanted.BtnWeapon);
        else
            Tap(workshop.BtnX);
    }
}
