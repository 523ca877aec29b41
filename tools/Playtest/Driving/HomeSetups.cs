namespace CrateConvoy.Playtest.Driving;

/// <summary>Short cuts to the pre-battle screens, for runs that are not about getting there.</summary>
public static class HomeSetups
{
    private const int TutorialOver = 17;

    /// <summary>Starts the game as a player who is past the tutorial, has every tab and has seen every offer.</summary>
    /// <param name="player">Who plays.</param>
    /// <param name="prepare">Changes the progress before the level is built from it.</param>
    /// <param name="level">The campaign level's place in the list.</param>
    public static BattleUI LaunchAtHome(this GameDriver player, Action<GameData>? prepare = null, int level = 3)
    {
        var progress = LocalDataManager.Instance.gameData;
        (progress.FristGame, progress.GuideIndex, progress.LevelIndex) = (true, TutorialOver, level);
        ShopCheckPack.DrawCards = ShopCheckPack.FristInter = ShopCheckPack.NewPlayer = true;
        ShopCheckPack.WeaponPack = ShopCheckPack.KitPack = true;
        BattleDownPanel.UnLockHeroPanel = BattleDownPanel.UnLockDrawCard = BattleDownPanel.UnLockCopyPanel = true;
        BattleUIWEAPON.UnLockWeapon = true;
        player.Launch();
        player.WaitUntil(() => GameDataManager.GetData.IsGiveProp);
        prepare?.Invoke(GameDataManager.GetData);
        var home = player.WaitFor<BattleUI>();
        player.WaitUntilGone<LoadPanel>();
        return home;
    }

    /// <summary>Starts the game at home, with only the tabs that the level and the tutorial's step have opened.</summary>
    public static BattleDownPanel LaunchAtTabs(this GameDriver player, int level = 3, int tutorialStep = TutorialOver)
    {
        player.LaunchAtHome(level: level, prepare: progress =>
        {
            progress.GuideIndex = tutorialStep;
            BattleDownPanel.UnLockHeroPanel = BattleDownPanel.UnLockDrawCard = BattleDownPanel.UnLockCopyPanel = false;
        });
        return player.WaitFor<BattleDownPanel>();
    }

    /// <summary>Puts one more crate on top of a saved stack.</summary>
    public static void Stack(
        this GameData progress, WeaponEnum weapon, int weaponLevel = 1, int boxLevel = 1, LevelTypeEnum half = LevelTypeEnum.Level)
    {
        var crate = progress.GetBoxData(progress.GetBoxData(half).Count, half);
        (crate.WeaponType, crate.BoxLevel) = (weapon, boxLevel);
        crate.WeaponLevel = weapon == WeaponEnum.None ? 0 : weaponLevel;
    }

    /// <summary>Goes through the boss tab to the boss's pre-battle screen, and waits out the boss's entrance.</summary>
    public static BattleUIBoss VisitBoss(this GameDriver player)
    {
        PropManager.AddProp(ItemId.BossKey, 1);
        player.Tap(player.WaitFor<BattleDownPanel>().BtnBossCopy);
        var page = player.WaitFor<CopyBoss>();
        player.Tap(page.BtnContinue.IsLive ? page.BtnContinue : page.BtnBoss);
        var screen = player.WaitFor<BattleUIBoss>();
        player.Frames(2);
        player.WaitUntil(() => screen.BtnStart.IsLive);
        return screen;
    }
}
