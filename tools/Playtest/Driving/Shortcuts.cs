namespace CrateConvoy.Playtest.Driving;

/// <summary>Puts a game into a later state without playing up to it.</summary>
public static class Shortcuts
{
    private const int TutorialSteps = 17;

    /// <summary>Starts the game for a player who is past the tutorial, has every tab and has seen the offers pop up.</summary>
    /// <param name="player">The driver.</param>
    /// <param name="levelIndex">How many levels are won.</param>
    /// <param name="prepare">Changes the progress before the level is loaded.</param>
    public static BattleUI LaunchToHome(this GameDriver player, int levelIndex = 0, Action<GameData>? prepare = null)
    {
        BattleDownPanel.UnLockHeroPanel = BattleDownPanel.UnLockDrawCard = BattleDownPanel.UnLockCopyPanel = true;
        BattleUIWEAPON.UnLockWeapon = true;
        ShopCheckPack.DrawCards = ShopCheckPack.FristInter = ShopCheckPack.NewPlayer = true;
        ShopCheckPack.WeaponPack = ShopCheckPack.KitPack = true;
        player.Launch();
        player.WaitUntil(() => GameDataManager.GetData is not null);

        var data = GameDataManager.GetData;
        (data.FristGame, data.GuideIndex, data.LevelIndex) = (true, TutorialSteps, levelIndex);
        prepare?.Invoke(data);
        player.WaitUntilGone<LoadPanel>();
        return player.WaitFor<BattleUI>();
    }

    /// <summary>Starts a battle with one crate for each of the level's three weapons, and waits until it runs.</summary>
    public static BattingPanel LaunchToBattle(this GameDriver player, int levelIndex = 0)
    {
        player.Tap(player.LaunchToHome(levelIndex, data => Arm(data, LevelTypeEnum.Level, DataMananger.SortLevel[levelIndex].WeaponList)).BtnStart);
        return player.WaitForBattle();
    }

    /// <summary>The same, against the first boss.</summary>
    public static BattingPanel LaunchToBoss(this GameDriver player)
    {
        player.LaunchToHome(prepare: data => Arm(data, LevelTypeEnum.BossLevel, DataMananger.SortBossLevel[0].WeaponList));
        PropManager.AddProp(ItemId.BossKey, 1);
        player.Tap(player.WaitFor<BattleDownPanel>().BtnBossCopy);
        player.Tap(player.WaitFor<CopyBoss>().BtnBoss);
        player.Tap(player.WaitFor<BattleUIBoss>().BtnStart);
        return player.WaitFor<BattingPanel>();
    }

    public static BattingPanel WaitForBattle(this GameDriver player)
    {
        player.WaitUntil(() => player.Find<BattingEnergy>() is { RunUpdate: true });
        return player.WaitFor<BattingPanel>();
    }

    /// <summary>Sits through the advertisement that was just asked for.</summary>
    public static void WatchAd(this GameDriver player)
    {
        player.WaitFor<AdCard>();
        player.WaitUntilGone<AdCard>();
        player.Frames(2);
    }

    private static void Arm(GameData data, LevelTypeEnum half, int[] weapons)
    {
        foreach (var (index, weapon) in weapons.Index())
            data.GetBoxData(index, half).WeaponType = (WeaponEnum)weapon;
    }
}
