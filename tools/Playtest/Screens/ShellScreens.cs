/*
 * Photographs loading, settings, the tutorial and the way between levels. Tutorial scenes launch
 * at a given guide step, whose number comes from GuideSingleEnum, and move on by tapping the
 * button that the Guide panel points at. Other scenes open a panel directly through UIManager when
 * no short way leads to it. Several break or preset game data first, and that must happen before
 * the game reads it.
 */
namespace CrateConvoy.Playtest.Screens;

public static class ShellScreens
{
    [Screen]
    public static void Loading(GameDriver player)
    {
        player.Launch();
        player.Shot<LoadPanel>();
    }

    [Screen]
    public static void LoadingFailure(GameDriver player)
    {
        player.Launch();
        // An empty level list makes loading fail on purpose. It has to be emptied after Launch and
        // before the panel gets that far.
        DataMananger.SortLevel.Clear();
        player.Shot<LoadPanel>("failed");
        // The failure is expected here, and errors left with the driver would make the run count
        // as failed.
        player.TakeError(nameof(LevelManager));
    }

    [Screen]
    public static void Options(GameDriver player)
    {
        player.Tap(player.LaunchAtTabs(level: 0, tutorialStep: 1).BtnHeroLock);
        player.Shot<Msg>(afterSeconds: 0.4f);
        player.Shot<BattleDownPanel>();
        var setting = UIManager.Instance.OpenPanel<Setting>();
        player.Tap(setting.BtnVibrate);
        player.Shot<Setting>();
        player.Tap(setting.BtnUserAgreement);
        player.Tap(player.Shot<TextPage>("terms").BtnX);
        player.Tap(setting.BtnPrivate);
        player.Shot<TextPage>();
    }

    [Screen]
    public static void BossPage(GameDriver player)
    {
        var bar = player.LaunchAtTabs();
        // Sets the damage to half of what the first chest asks, so that the bar is pictured half
        // full. This comes before the tap, so the page opens with it.
        GameDataManager.GetData.BossAllCurrentHurt = CopyBoss.GetNextHurt(0, out _) / 2;
        player.Tap(bar.BtnBossCopy);
        player.Shot<CopyPanel>();
        player.Tap(player.WaitFor<CopyBoss>().BtnBoxHelp);
        player.Shot<CopyPanel>("help");
    }

    [Screen]
    public static void Tutorial(GameDriver player)
    {
        player.LaunchAtTabs(level: 1, GuideSingleEnum.神殿页签10.ToInt());
        player.Shot<Unlock>(afterSeconds: 0.3f);
        player.Shot<Guide>();
    }

    [Screen]
    public static void FirstPurchases(GameDriver player)
    {
        player.LaunchAtTabs(level: 0, GuideSingleEnum.购买箱子4.ToInt());
        player.Tap(player.Shot<Guide>("crate").TempButton!);
        // Lets the game act on the tap before the guide is photographed again; otherwise the shot
        // could still show the crate step.
        player.Frames();
        player.Tap(player.Shot<Guide>("chainsaw").TempButton!);
        player.Seconds(3);
        player.Shot<Guide>("hint");
    }

    /// <summary>The weapon step after the first chest, and the way out that it offers after a while.</summary>
    [Screen]
    public static void WeaponStep(GameDriver player)
    {
        var step = GuideSingleEnum.武器页签7.ToInt();
        // Sets the guide step and locks the weapons again in the same callback, so that the
        // battle's end leads to unlocking them.
        var home = player.LaunchAtHome(progress => (progress.GuideIndex, BattleUIWEAPON.UnLockWeapon) = (step, false), level: 0);
        player.Tap(home.BtnStart);
        player.Fight(seconds: 3);
        // Marks the first chest as earned outright, where playing for it would take much longer,
        // and then forces the defeat that pays it out.
        GameDataManager.GetData.ToLevel.ToBoxReardArray[0].IsReward = LvRewardState.SUCCESS;
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        player.Tap(player.WaitFor<GameOverPanel>().BtnRePlay);
        player.Tap(player.WaitFor<BoxReward>().BtnX);
        // Waits for the panel to come before waiting for it to go, since the second wait alone
        // would be over at once if the panel hadn't opened yet.
        player.WaitFor<Unlock>();
        player.WaitUntilGone<Unlock>();
        player.Shot<Guide>("weapons");
        // Five seconds later the same step also offers its way out, which the first picture must
        // not show yet.
        player.Shot<Guide>("weapons-close", afterSeconds: 5);
    }

    /// <summary>The mask closing in on the first crate's button, frame by frame.</summary>
    [Screen]
    public static void TutorialMask(GameDriver player)
    {
        player.LaunchAtTabs(level: 0, GuideSingleEnum.购买箱子4.ToInt());
        player.WaitFor<Guide>();
        // Steps and shoots in turn, with two-digit numbers from 01 to 12 so that the pictures sort
        // in order.
        for (var frame = 1; frame <= 12; frame++)
        {
            player.Frames();
            player.Shot($"Guide-mask-{frame:00}");
        }
    }

    [Screen]
    public static void BossStep(GameDriver player)
    {
        player.LaunchAtTabs(level: 2, GuideSingleEnum.副本页签16.ToInt());
        BattleDownPanel.UnLockCopyPanel = true;
        PropManager.AddProp(ItemId.BossKey, 1);
        player.Tap(player.WaitFor<BattleDownPanel>().BtnBossCopy);
        // Tapping the tab doesn't bring the next step at once, and an earlier shot could catch the
        // Guide panel at the wrong one.
        player.WaitUntil(() => Guide.HaveGuide(GuideSingleEnum.副本开始17.ToInt()));
        player.Shot<Guide>("boss");
    }

    [Screen]
    public static void FirstBattle(GameDriver player)
    {
        player.Launch();
        // The words only name the pictures. The order is that of the tutorial, and a step added to
        // it would shift the names.
        foreach (var step in (string[])["skill", "reroll", "card"])
        {
            // The guide appears when the battle reaches its step, which can take long, so the wait
            // is generous.
            player.WaitFor<Guide>(seconds: 90);
            player.Tap(player.Shot<Guide>(step).TempButton!);
            player.Frames();
        }
    }

    [Screen]
    public static void Road(GameDriver player)
    {
        player.LaunchAtHome();
        // Completes the reward with 0 to set off the journey without a battle; the shots then
        // follow it from the map to the loading curtain, each delay counting from the previous
        // shot.
        UIManager.Instance.OpenPanel<NextGame>().OnCompletedReward(0);
        player.Shot<LevelMap>(afterSeconds: 0.5f);
        player.Shot<LevelMap>("travelling", afterSeconds: 1.4f);
        player.Shot<LoadPanel>("closing", afterSeconds: 0.15f);
        player.Shot<LoadPanel>("between-levels", afterSeconds: 1.4f);
    }

    [Screen]
    public static void Unused(GameDriver player)
    {
        player.LaunchAtHome();
        LaoHuJi.LoadLaoHuJi(null, LevelTypeEnum.Level);
        // Each panel is closed after its picture, so that it doesn't cover the next one.
        player.Shot<LaoHuJi>(afterSeconds: 4.6f).Close();

        var totals = UIManager.Instance.OpenPanel<NextGame>();
        (totals.ParentNode.IsActive, totals.TextGoldA.Text, totals.TextGoldB.Text) = (true, "1200", "24");
        player.Shot<NextGame>().Close();

        UIManager.Instance.OpenPanel<TestUIPanel>(Language.Text("load.ready"));
        player.Shot<TestUIPanel>().Close();

        ToastManager.Instance.ShowToast(Language.Text("load.travelling"));
        player.Shot<Toast>();
    }
}
