/*
 * Walks the boss road from the home screen: entering a boss level, losing, winning, going back and
 * closing the game on the way in. The tests set up saved progress through the launch callback, act
 * through taps, and then compare the progress with what the screens show. Campaign and boss levels
 * have separate crate stacks and purses, so several checks read both sides. Restart runs its
 * callback in the relaunched game, where Progress is fetched anew.
 */
namespace CrateConvoy.Game.Tests.Home;

public sealed class BossRoadTests : GameTest
{
    /// <summary>
    /// Limit in seconds for a battle to reach its result panel.
    /// </summary>
    private const float BattleSeconds = 240;

    private static GameData Progress => GameDataManager.GetData;

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_boss_is_lost_to_pays_its_chests_is_beaten_and_gives_way_to_the_next(int boss)
    {
        Player.LaunchAtHome(progress => (progress.LevelBossIndex, progress.MoneyBoss) = (boss, 2000), level: 3 + 4 * boss);
        var firstChest = DataMananger.bossHurtConfig.items[0].BossLength;
        // One short of the first chest's mark, so the damage of the lost battle carries the total
        // over it and a chest is due.
        Progress.BossAllCurrentHurt = firstChest - 1;
        var screen = Player.VisitBoss();
        BuyArmedCrate();
        Player.Tap(screen.BtnStart);

        var loss = Player.WaitFor<BossGameOver>(BattleSeconds);
        // The run's damage is added to the total from earlier runs, not put in its place.
        Assert.Equal(firstChest - 1 + Progress.BossMaxHurt, Progress.BossAllCurrentHurt);
        TapTwice(loss.BtnX);
        var chests = Player.WaitFor<CommonBox>();
        Assert.True(Progress.BossBoxIndex > 0 && chests.ToReward.IsReward());
        Player.Tap(chests.BtnX);

        BuyArmedCrate();
        var gems = GoldManager.Instance.Gold2;
        Player.Tap(Player.WaitFor<BattleUIBoss>().BtnStart);
        Player.Seconds(4);

        // This is about the road, not the balance: the convoy only has to land the last blow.
        Player.WaitFor<AIBigBoss>().Nature.toHp = 1;
        var win = Player.WaitFor<BossNextGame>(BattleSeconds);
        Assert.True(GoldManager.Instance.Gold2 > gems);
        TapTwice(win.BtnX);
        Player.WaitUntilGone<BossNextGame>();
        Player.WaitUntilGone<LoadPanel>();
        // Winning moves the index on, empties the damage total and uses up the paid entry.
        Assert.Equal((boss + 1, 0, false), (Progress.LevelBossIndex, Progress.BossAllCurrentHurt, Progress.IsBossUseKey));
        Player.WaitFor<CopyPanel>();
        Player.VisitBoss();
        // The index counts from 0 and the level from 1: after beating boss 0 the index is 1 and
        // the level 2.
        Assert.Equal(boss + 2, BossLevelManager.Instance.CurrentLevel.ToConfig.Level);
    }

    [GameFact]
    public void The_way_back_rebuilds_the_campaign_once_and_keeps_both_stacks_and_purses_apart()
    {
        Player.LaunchAtHome(progress =>
        {
            (progress.Money, progress.MoneyBoss) = (77, 2000);
            progress.Stack(WeaponEnum.Chainsaw);
            progress.Stack(WeaponEnum.FireGun);
        });
        var screen = Player.VisitBoss();
        BuyArmedCrate();
        TapTwice(screen.BtnBack);

        Assert.True(Player.WaitFor<CopyBoss>().BtnContinue.IsLive);
        Player.Seconds(1.5f);
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnBattle);
        Assert.Single(Player.FindAll<SelfCollent>());
        Assert.Equal((77, 2), (Progress.Money, Player.FindAll<UIBox>().Count));
        // The boss crate was paid from the boss purse alone; the campaign's 77 and its two crates
        // are as they were.
        Assert.Equal(2000 - Assert.Single(Progress.GetBoxData(LevelTypeEnum.BossLevel)).UseMoney, Progress.MoneyBoss);
        Player.Tap(Player.WaitFor<BattleUI>().BtnStart);
        Player.WaitFor<BattingPanel>();
    }

    [GameFact]
    public void The_way_back_is_open_during_the_entrance_of_the_boss()
    {
        // With the key already marked as used, BtnContinue leads in without another payment.
        Player.LaunchAtHome(progress => progress.IsBossUseKey = true);
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnBossCopy);
        Player.Tap(Player.WaitFor<CopyBoss>().BtnContinue);
        var screen = Player.WaitFor<BattleUIBoss>();
        Player.Seconds(1.5f);
        Assert.False(screen.BtnStart.IsLive);
        Player.Tap(screen.BtnBack);
        // Long enough for an entrance that was not stopped to bring the boss in after the player
        // has left.
        Player.Seconds(8);

        Assert.Null(Player.Find<AIBigBoss>());
        Player.VisitBoss();
    }

    /// <summary>
    /// The frame counts stop the game at different points between the tap that pays and the boss
    /// screen.
    /// </summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(45)]
    [InlineData(120)]
    public void Closing_the_game_at_any_moment_of_the_teardown_before_a_boss_keeps_the_key_that_paid_for_it(int frames)
    {
        Player.LaunchAtHome(progress => progress.Stack(WeaponEnum.Chainsaw));
        PropManager.AddProp(ItemId.BossKey, 1);
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnBossCopy);
        Player.Tap(Player.WaitFor<CopyBoss>().BtnBoss);
        // Read after the payment, so an equal number after the restart means the key was neither
        // returned nor taken twice. IsBossUseKey then has to hold the paid entry.
        var keys = PropManager.GetPropNumber(ItemId.BossKey);
        Player.Frames(frames);

        Restart(() =>
        {
            Player.Launch();
            Player.WaitUntilGone<LoadPanel>();
            Assert.Equal((keys, true), (PropManager.GetPropNumber(ItemId.BossKey), Progress.IsBossUseKey));
            Assert.Single(Progress.GetBoxData(LevelTypeEnum.Level));
            Player.Tap(Player.WaitFor<BattleDownPanel>().BtnBossCopy);
            Player.Tap(Player.WaitFor<CopyBoss>().BtnContinue);
            Player.WaitFor<BattleUIBoss>();
        });
    }

    /// <summary>
    /// Adds a crate and gives it the third weapon. The last LevelWeapon found is the one armed, so
    /// this depends on FindAll listing the new crate's after those of older crates.
    /// </summary>
    private static void BuyArmedCrate()
    {
        Player.Tap(Player.WaitFor<UIBoxGrid>().BtnAddBox);
        Player.Tap(Player.FindAll<LevelWeapon>()[^1].BtnUnlockWeapon3.BtnUnLock);
    }

    private static void TapTwice(Button button)
    {
        // The point is worked out once, before the first tap, because that tap may remove the
        // button. The second then lands on whatever is there, as a hasty player's would.
        var point = Player.Reach(button.Node);
        Player.Tap(point);
        Player.Tap(point);
    }
}
