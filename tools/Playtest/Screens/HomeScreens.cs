/*
 * Photographs the game from its intro to the ends of battles. Most scenes launch at the home
 * screen with a callback that edits the saved progress, then tap through panels as a player would,
 * using Shot both to take a picture and to get the panel whose button comes next. Defeats are
 * forced by broadcasting FAST_FAIL and victories by calling the game directly, so the pictures
 * don't depend on how a fight turns out. StackThree supplies the usual three crates.
 */
namespace CrateConvoy.Playtest.Screens;

/// <summary>The intro, the pre-battle screens, and the panels that end a battle or hand out rewards.</summary>
public static class HomeScreens
{
    private const int SixCrateHero = 930011;

    [Screen]
    public static void Intro(GameDriver player)
    {
        player.Launch();
        // The delays add up, since each shot waits from where the last one ended: with the panel
        // open, the pictures fall about 2.8, 4.8, 6.2, 7.8 and 9.5 seconds in.
        player.Shot<GameOpen>("threat", afterSeconds: 2.8f);
        player.Shot<GameOpen>("stacking", afterSeconds: 2);
        player.Shot<GameOpen>(afterSeconds: 1.4f);
        player.Shot<GameOpen>("blast", afterSeconds: 1.6f);
        player.Shot<GameOpen>("away", afterSeconds: 1.7f);
    }

    [Screen]
    public static void HomeAndLoss(GameDriver player)
    {
        var home = player.LaunchAtHome(progress =>
        {
            progress.Money = 2400;
            StackThree(progress, LevelTypeEnum.Level);
        }, level: 1);
        player.Shot<BattleUI>();

        ABLoad.AB = "B";
        player.Tap(player.WaitFor<EnergyLevel>().BtnLevelUp);
        // The shot follows after only 0.25 seconds, to catch the screen while the purchase and the
        // new gold are still showing.
        GoldManager.Instance.AddGold(new() { Gold = 200 }, LevelTypeEnum.Level);
        player.Shot<BattleUI>("spending", afterSeconds: 0.25f);

        // Takes the second crate, so the stack needs at least two. The pointer stays down during
        // the shot and is released only afterwards, or the crate would no longer be in the air.
        var crate = GameDriver.PointOf(player.FindAll<UIBox>()[1].Node);
        player.Press(crate);
        player.Move(crate + new Vector2(130, -250), seconds: 0.2f);
        player.Shot<BattleUI>("dragging");
        player.Release();

        player.Tap(home.BtnStart);
        player.Fight(seconds: 5);
        // Plays until the first chest is earned, and only then forces the defeat, so that there is
        // a chest for the BoxReward shot to show.
        player.FightUntil(() => GameDataManager.GetData.ToLevel.ToBoxReardArray[0].IsReward == LvRewardState.SUCCESS);
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        player.Tap(player.Shot<GameOverPanel>(afterSeconds: 6).BtnRePlay);
        player.Shot<BoxReward>(afterSeconds: 1.5f);
    }

    [Screen]
    public static void FullStack(GameDriver player)
    {
        // The stack reaches six through one Chainsaw, the three of StackThree, another Chainsaw
        // and an empty crate.
        player.LaunchAtHome(progress =>
        {
            (progress.Money, progress.Money2) = (95, 12500);
            PropManager.AddProp(SixCrateHero, 1);
            KitManager.Instance.SetHeroCard(SixCrateHero);
            Weapon2Manager.GetBoxWeapon(WeaponEnum.Chainsaw).Level = 9;
            progress.Stack(WeaponEnum.Chainsaw, weaponLevel: 14, boxLevel: 99);
            StackThree(progress, LevelTypeEnum.Level);
            progress.Stack(WeaponEnum.Chainsaw, weaponLevel: 18, boxLevel: 6);
            progress.Stack(WeaponEnum.None);
        }, level: 9);
        player.Shot<BattleUI>("six-crates");
    }

    [Screen]
    public static void BossRoad(GameDriver player)
    {
        player.LaunchAtHome(progress =>
        {
            // The total damage starts one point short of the first chest, so that the first hit on
            // the boss earns it.
            var firstChest = DataMananger.bossHurtConfig.items[0].BossLength;
            (progress.MoneyBoss, progress.BossAllCurrentHurt) = (320, firstChest - 1);
            StackThree(progress, LevelTypeEnum.BossLevel);
        });
        player.VisitBoss();
        player.Tap(player.Shot<BattleUIBoss>().BtnStart);
        // Gives the battle up to 20 seconds to be lost by itself; the broadcast then ends it if
        // it's still running.
        player.TryWaitUntil(() => player.Find<BossGameOver>() is not null, seconds: 20);
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        player.Tap(player.Shot<BossGameOver>(afterSeconds: 4).BtnX);
        player.Tap(player.Shot<CommonBox>(afterSeconds: 1.5f).BtnX);
        player.Tap(player.WaitFor<BattleUIBoss>().BtnStart);
        player.Seconds(3);
        // Leaves the boss a single point of health, so the next hit wins the battle and brings up
        // the panel shot below.
        player.WaitFor<AIBigBoss>().Nature.toHp = 1;
        player.Shot<BossNextGame>(afterSeconds: 2.5f);
    }

    [Screen]
    public static void Rewards(GameDriver player)
    {
        player.LaunchAtHome();
        AcquireManager.OpenAcquirePanel(PropManager.GetPropItem(ItemId.WeaponMaterial), "10");
        player.Tap(player.Shot<Acquire>().BtnX);

        // The hero in use goes into the bundle as well, so the panel has to show a hero that is
        // already owned.
        var ownedHero = GameDataManager.GetData.ToKitHeroCard;
        var bundle = new RandomFalling
        {
            ToPropCommon =
            [
                new(ItemId.Gold, 1200), new(ItemId.Gems, 80), new(ItemId.WeaponMaterial, 24), new(ItemId.BossKey, 1),
                new(ownedHero, 1),
            ],
        };
        AddPropManager.Instance.ShowRandomFallingPropAndSave(bundle, null, "GM");
        player.Shot<AddProp>("owned-hero", afterSeconds: 1.3f);
        player.Tap(player.Shot<AddProp>(afterSeconds: 1.5f).BtnX);

        BattingPanelManager.Instance.TempGold = 430;
        NextGame.ToNextGame();
        player.Shot<BoxReward>("victory");
    }

    /// <summary>
    /// Adds three crates of falling level to one half of the progress, the normal levels or the
    /// boss levels.
    /// </summary>
    private static void StackThree(GameData progress, LevelTypeEnum half)
    {
        progress.Stack(WeaponEnum.Chainsaw, weaponLevel: 5, boxLevel: 4, half);
        progress.Stack(WeaponEnum.FireGun, weaponLevel: 3, boxLevel: 2, half);
        progress.Stack(WeaponEnum.SniperGun, weaponLevel: 1, boxLevel: 1, half);
        // Records a price paid that grows with the weapon's level: level 5 gives 340, level 3
        // gives 260 and level 1 gives 180. The loop covers what was already in that half, too.
        foreach (var crate in progress.GetBoxData(half))
            crate.UseMoney = 140 + 40 * crate.WeaponLevel;
    }
}
