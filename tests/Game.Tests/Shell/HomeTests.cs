/*
 * Drives the game outside its battles by simulated taps and time: loading, the tabs, the boss
 * entry, the way to the next level, the map and the language. Each test launches into the state
 * that it needs, acts on the panels, then reads the panels and the shared managers. Where
 * something must outlast the program, the second half runs inside Restart and sees only what was
 * kept.
 */
namespace CrateConvoy.Game.Tests.Shell;

public sealed class HomeTests : GameTest
{
    [GameFact]
    public void A_failed_load_stays_up_and_names_the_log()
    {
        Player.Launch();
        // Emptied after the launch and before time runs on, so that it is the load that fails and
        // not the launch.
        DataMananger.SortLevel.Clear();
        Player.Seconds(5);
        var panel = Player.WaitFor<LoadPanel>();
        Assert.True(panel.Failure.IsActive);
        Assert.Contains(Log.FileName, panel.TextFailure.Text);
        Player.TakeError(nameof(LevelManager));
    }

    [GameFact]
    public void The_battle_page_outlives_a_visit_to_another_tab()
    {
        var bar = Player.LaunchAtTabs();
        var page = Player.WaitFor<BattleUI>();
        Player.Tap(bar.BtnBossCopy);
        Assert.Null(Player.Find<BattleUI>());
        Player.Tap(bar.BtnBattle);
        // Asks for the very same object: a page closed and built anew would look alike and still
        // fail here.
        Assert.Same(page, Player.Find<BattleUI>());
        Assert.False(UIManager.Instance.IsPanelShowing<CopyPanel>());
    }

    [GameFact]
    public void The_temple_opens_after_its_banner_and_the_other_tabs_stay_locked()
    {
        var bar = Player.LaunchAtTabs(level: 1, GuideSingleEnum.神殿页签10.ToInt());
        // The tutorial step for this tab is still due, so even a change asked for in code leaves
        // the battle tab current. The tap on the framed button below is what opens the temple.
        BattleDownPanel.ChangeCurrent(BattleDownPanel.TempleTab);
        Assert.Equal(BattleDownPanel.BattleTab, bar.CurrentIndex);

        Player.WaitFor<Guide>();
        Player.Tap(bar.BtnGod);
        Player.WaitFor<Temple>();
        Assert.Equal([false, true, true, false, false], bar.DownUnLockList.Select(look => look.IsActive));
    }

    [GameFact]
    public void Pressing_the_boss_entry_twice_spends_one_key()
    {
        var bar = Player.LaunchAtTabs();
        PropManager.GetPropItem(ItemId.BossKey).Number = 2;
        Player.Tap(bar.BtnBossCopy);
        var point = Player.Reach(Player.WaitFor<CopyBoss>().BtnBoss.Node);
        // Both taps go to a point worked out beforehand, so the second lands there even if the
        // first has already begun to close the panel.
        Player.Tap(point);
        Player.Tap(point);

        Player.WaitUntilGone<CopyPanel>();
        Assert.Single(Player.FindAll<LevelBoss>());
        Assert.Equal((1, true), (PropManager.GetPropNumber(ItemId.BossKey), GameDataManager.GetData.IsBossUseKey));
    }

    [GameFact]
    public void The_next_boss_chest_is_the_first_whose_damage_is_not_yet_reached()
    {
        DataMananger.bossHurtConfig.items = [new() { BossLength = 100 }, new() { BossLength = 300 }];
        // At 50 the next chest is 100 with none behind it. Exactly 100 counts as reached, so the
        // next is 300 with 100 behind it. At 300 no chest is left and both numbers are 0.
        Assert.Equal([(100, 0), (300, 100), (0, 0)],
            new[] { 50, 100, 300 }.Select(hurt => (CopyBoss.GetNextHurt(hurt, out var last), last)));
    }

    [GameTheory]
    [InlineData(0, 1)]
    [InlineData(19, 19)]
    public void A_cleared_level_leads_to_the_next_and_the_last_repeats(int won, int next)
    {
        Player.LaunchAtTabs(won).Close();
        // Without gold in hand, the zero checked below would prove nothing.
        GoldManager.Instance.Gold = 500;
        UIManager.Instance.OpenPanel<NextGame>().OnCompletedReward(80);
        Assert.Equal(0, GoldManager.Instance.Gold);

        Player.WaitFor<LoadPanel>();
        Player.WaitUntilGone<LoadPanel>();
        Assert.Same(DataMananger.SortLevel[next], LevelManager.Instance.CurrentLevel.ToConfig);
        Player.Reach(Player.WaitFor<BattleDownPanel>().BtnBattle.Node);
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(200)]
    [InlineData(400)]
    public void Closing_the_game_at_any_moment_of_the_road_to_the_next_level_arrives_there_once(int frames)
    {
        Player.LaunchAtTabs(3).Close();
        var gems = GoldManager.Instance.Gold2;
        UIManager.Instance.OpenPanel<NextGame>().OnCompletedReward(80);
        Player.Frames(frames);

        Restart(() =>
        {
            Player.Launch();
            Player.WaitUntilGone<LoadPanel>();
            // Level 3 was won, so 4 is right wherever the cut falls: 3 would mean a lost win, 5 a
            // win counted twice. The gems must match the count from before the reward.
            Assert.Equal((4, gems), (GameDataManager.GetData.LevelIndex, GoldManager.Instance.Gold2));
            Assert.Same(DataMananger.SortLevel[4], LevelManager.Instance.CurrentLevel.ToConfig);
            Player.Reach(Player.WaitFor<BattleDownPanel>().BtnBattle.Node);
        });
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(19)]
    public void The_map_opens_with_the_hero_in_view(int levelIndex)
    {
        Player.LaunchAtTabs(levelIndex);
        LevelMapManager.OpenLevelMap(auto: false);
        var map = Player.WaitFor<LevelMap>();
        Player.Seconds(1);
        Assert.InRange(GameDriver.PointOf(map.UIHero).Y, 200, Screen.Height - 400);
        Player.Tap(map.BtnX);
        Player.WaitUntilGone<LevelMap>();
    }

    // A new player cannot reach the settings until the tutorial is over, so the first start already speaks their language.
    [GameTheory]
    [InlineData("es-ES", "es")]
    [InlineData("ES", "es")]
    [InlineData("fr-FR", "en")]
    [InlineData(null, "en")]
    public void The_first_start_speaks_the_systems_language_if_the_game_has_it_and_keeps_to_that(string? system, string spoken)
    {
        Player.Host.SystemLanguage = system;
        Player.Launch();
        Player.WaitFor<GameOpen>();
        Assert.Equal(spoken, Language.Code);

        // Picks the language that would change the answer if the system were asked again after the
        // restart.
        var another = spoken == "es" ? "en-GB" : "es-ES";
        Restart(() =>
        {
            Player.Host.SystemLanguage = another;
            Assert.Equal(spoken, Language.Code);
        });
    }

    [GameFact]
    public void A_language_shows_at_once_and_is_remembered_with_the_switches()
    {
        Player.Host.SystemLanguage = "en-US";
        var bar = Player.LaunchAtTabs();
        var setting = UIManager.Instance.OpenPanel<Setting>();
        Player.Tap(setting.BtnSound);
        Player.Tap(setting, nameof(SelectLanguage.BtnLeft));
        Assert.Contains(bar.Node.FindAllBelow<Label>(), label => label.Text == "Tienda");
        // BtnSound switches the music and leaves the sound effects on, which is why MusicVolume is
        // the one read as false after the restart.
        Assert.Equal((true, true), (setting.ObjMusicClose.IsActive, setting.ObjSoundOpen.IsActive));

        Restart(() =>
        {
            // The system speaks English both times, so Spanish can only come from the player's
            // choice.
            Player.Host.SystemLanguage = "en-US";
            Assert.Equal(("es", false), (Language.Code, AudioManager.Instance.MusicVolume));
        });
    }
}
