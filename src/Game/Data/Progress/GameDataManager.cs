namespace CrateConvoy.Game.Data.Progress;

/// <summary>Holds the live progress, which everyone changes in place and the autosave writes.</summary>
public sealed class GameDataManager : SingleInstance<GameDataManager>
{
    public static GameData GetData => Instance.ToData;

    public GameData ToData { get; private set; } = new();

    public void LoadData()
    {
        LocalDataManager.Load();
        ToData = LocalDataManager.Instance.gameData;
    }

    public void ClearData()
    {
        GC.Collect();
        ToData.Init();
    }
}
