namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>The distance that a lost campaign battle covered, along a road marked with the level's chests.</summary>
public sealed class GameOverBoxLength : RecordBar
{
    private const string RecordKey = "GameOverBoxLength_MaxDistance";

    /// <summary>At least as many markers as any level has buildings.</summary>
    public List<BoxLengthBoxItem> ToBoxList = [];

    /// <summary>The metres of the last lost battle.</summary>
    public static float ToCurrentMi { get; private set; }

    /// <summary>The most metres of any attempt at this level.</summary>
    public static int MaxMi { get => Prefs.GetInt(RecordKey); set => Prefs.SetInt(RecordKey, value); }

    public float ToLengthMi { get; private set; }

    public float ToLastMaxMi { get; private set; }

    protected override string Unit => "M";

    protected override Attempt InitParam()
    {
        var level = LevelManager.Instance.CurrentLevel;
        (ToLengthMi, ToCurrentMi, ToLastMaxMi) = (level.ToLevelEnemy.MaxDistance, Math.Max(0, level.GetLevelProgress), MaxMi);
        MaxMi = Math.Max(MaxMi, (int)ToCurrentMi);
        InitBoxReward(level.ToConfig);
        return new(ToCurrentMi, ToLastMaxMi, MaxMi, ToLengthMi);
    }

    private void InitBoxReward(LevelConfigExcelItem level)
    {
        for (int i = 0, length = 0; i < level.BuilderList.Length; i++)
        {
            var builder = DataMananger.GetBuilderConfigToID(level.BuilderList[i])!;
            length += level.LevelLength[i];
            var marker = ToBoxList[i];
            marker.SetState(i, (LevelProgressRewardType)builder.NodeType, builder, length);
            marker.Node.LocalPosition = marker.Node.LocalPosition with { X = WidthOf(length, ToLengthMi) };
            marker.Node.IsActive = true;
        }
    }
}
