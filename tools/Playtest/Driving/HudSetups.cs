namespace CrateConvoy.Playtest.Driving;

public static class HudSetups
{
    /// <summary>Starts the first level, or a boss, with a weapon for every skill button.</summary>
    public static BattingPanel LaunchAtHud(this GameDriver player, int? boss = null)
    {
        player.StartBattle(new(WeaponEnum.Chainsaw, WeaponEnum.FireGun, WeaponEnum.SniperGun) { Boss = boss });
        return player.WaitFor<BattingPanel>();
    }

    /// <summary>Sits through the advertisement that was just asked for.</summary>
    public static void WatchAd(this GameDriver player)
    {
        player.WaitFor<AdCard>();
        player.WaitUntilGone<AdCard>();
        player.Frames(2);
    }
}
