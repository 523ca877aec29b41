namespace CrateConvoy.Game.Battle.Levels;

/// <summary>Places a level's buildings one at a time, and ends the level after the last. Their robots hang under it.</summary>
public sealed class LevelEnemy : Subscriber
{
    public BuilderEntity? CurrentBuilder { get; private set; }

    /// <summary>The length of the level.</summary>
    public float MaxDistance { get; private set; }

    public LevelConfigExcelItem ToLevelConfig { get; private set; } = null!;

    public int MaxBuider { get; private set; } = 5;

    /// <summary>How many buildings have been placed.</summary>
    public int IndexBuilder { get; private set; }

    public bool IsRun { get; private set; } = true;

    public void Init(LevelConfigExcelItem levelConfig)
    {
        (ToLevelConfig, MaxBuider) = (levelConfig, levelConfig.BuilderList.Length);
        ResetDistance();
    }

    public void ResetDistance()
    {
        if (IndexBuilder > 0 && IndexBuilder >= ToLevelConfig.LevelLength.Length)
            Log.Error("建筑间距获取失败");
        else
            MaxDistance = ToLevelConfig.LevelLength.Sum();
    }

    /// <summary>The x of the next building.</summary>
    public int GetTarget()
    {
        if (IndexBuilder >= ToLevelConfig.LevelLength.Length)
            Log.Info("当前位置获取失败");
        return ToLevelConfig.LevelLength.Take(IndexBuilder + 1).Sum();
    }

    public void CreateNextBuilder()
    {
        ResetDistance();
        var id = ToLevelConfig.BuilderList[IndexBuilder];
        if (EntityMananger.Instance.CreateBuilder(id, Node, new(GetTarget(), 0, 0)) is not { } building)
            return;
        CurrentBuilder = building;
        IndexBuilder++;
    }

    public void OnBuilderNext()
    {
        if (!IsRun)
            return;
        if (IsLastBuilder())
        {
            EventCenter.Broadcast(LevelEnemyEnum.EndGame);
            return;
        }

        CreateNextBuilder();
        if (CurrentBuilder is { } building)
            EventCenter.Broadcast(LevelEnemyEnum.SelfHeroMove, building.Node.Position);
    }

    public void OnFailClear() => IsRun = false;

    public bool IsLastBuilder() => IndexBuilder >= MaxBuider;

    public BuilderEntity? GetCurrentBuilder() => CurrentBuilder;

    protected override void OnCreated()
    {
        // Listening before any building does, it has stopped by the time a cleared building asks for the next.
        Events.Listen(LevelEnemyEnum.BuilderNext, OnBuilderNext);
        Events.Listen(GameOverEnum.ClearPool, OnFailClear);
    }
}
