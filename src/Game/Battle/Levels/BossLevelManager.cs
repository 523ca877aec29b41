namespace CrateConvoy.Game.Battle.Levels;

/// <summary>How a boss level was entered.</summary>
public enum BossLevelMode { Key, Ads, Continue, Fail }

/// <summary>Loads the boss of the saved progress, and moves that progress on after a win.</summary>
public sealed class BossLevelManager : SingleInstance<BossLevelManager>
{
    /// <summary>The level loaded last. Its row stays readable after it has been destroyed.</summary>
    public LevelBoss CurrentLevel { get; private set; } = null!;

    /// <summary>The saved index, brought within the table.</summary>
    public int TempLevel { get; private set; }

    public BossLevelMode BossMode { get; set; }

    private static GameData Save => GameDataManager.GetData;

    public void LoadBossLevel(BossLevelMode mode)
    {
        BossMode = mode;
        UIManager.Instance.OpenPanel<BattleUIBoss>();
        Load(GetLevelConfig());
    }

    public BossConfigExcelItem GetLevelConfig()
    {
        TempLevel = WithinTable(Save.LevelBossIndex);
        return DataMananger.SortBossLevel[TempLevel];
    }

    public void Load(BossConfigExcelItem config)
    {
        CurrentLevel = LevelRoot.Create<LevelBoss>();
        CurrentLevel.Init(config);
    }

    public void UnLoadUnused() => LevelManager.ReleasePools();

    /// <summary>Advances after a win. The last boss repeats for ever.</summary>
    public void UnLoadUnusedNext()
    {
        UnLoadUnused();
        Save.InitBossLevel();
        Save.LevelBossIndex = WithinTable(Save.LevelBossIndex + 1);
        Save.IsBossWon = false;
        LocalDataManager.SaveSoon();
    }

    private static int WithinTable(int index) => Math.Clamp(index, 0, DataMananger.SortBossLevel.Count - 1);
}
