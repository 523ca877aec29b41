namespace CrateConvoy.Game.Battle.Levels;

/// <summary>Loads the campaign's level of the saved progress, and moves that progress on after a win.</summary>
public sealed class LevelManager : SingleInstance<LevelManager>
{
    /// <summary>The level loaded last. Its row stays readable after it has been destroyed.</summary>
    public Level CurrentLevel { get; private set; } = null!;

    /// <summary>The saved index, brought within the table.</summary>
    public int TempLevel { get; private set; }

    private static GameData Save => GameDataManager.GetData;

    /// <summary>The next level has other robots, so the pools start empty. The pause hides behind the loading screen.</summary>
    public static void ReleasePools()
    {
        GC.Collect();
        PoolManager.Instance.DestroyAllInactive(limitToPreLoad: false);
        PoolManager.Instance.ClearPools();
    }

    public void LoadLevel() => Load(GetLevelConfig());

    public LevelConfigExcelItem GetLevelConfig()
    {
        TempLevel = WithinTable(Save.LevelIndex);
        return DataMananger.SortLevel[TempLevel];
    }

    public void Load(LevelConfigExcelItem config)
    {
        CurrentLevel = LevelRoot.Create<Level>();
        CurrentLevel.Init(config);
    }

    /// <summary>Advances after a win. The last level repeats for ever.</summary>
    public void UnLoadUnused()
    {
        ReleasePools();
        Save.InitLevel();
        Save.LevelIndex = WithinTable(Save.LevelIndex + 1);
        Save.IsLevelWon = false;
        LocalDataManager.SaveSoon();
        AnalyticsController.SetCurrentLevelProperty(Save.LevelIndex);
    }

    private static int WithinTable(int index) => Math.Clamp(index, 0, DataMananger.SortLevel.Count - 1);
}
