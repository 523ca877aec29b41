namespace CrateConvoy.Game.Data.Progress;

/// <summary>The size of the chest at a building.</summary>
public enum LevelProgressRewardType { NONE, SM_Reward, BIG_Reward }

/// <summary>A chest is not yet earned, earned, or collected.</summary>
public enum LvRewardState { NONE, SUCCESS, REWARD }

/// <summary>The chests along the current normal level.</summary>
public sealed class LevelCurrent
{
    public List<BoxRewardData> ToBoxReardArray = [];

    /// <summary>A chest keeps the size and contents that it was first asked for with.</summary>
    public BoxRewardData GetBoxReward(int index, LevelProgressRewardType type, RandomFalling random) =>
        index < ToBoxReardArray.Count ? ToBoxReardArray[index] : ToBoxReardArray.Added(new() { State = type, Random = random });

    public void ClearBoxReward() => ToBoxReardArray.Clear();
}

/// <summary>One chest along a level.</summary>
public sealed class BoxRewardData
{
    public LevelProgressRewardType State;
    public LvRewardState IsReward;
    public RandomFalling Random = new();
}
