namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>One building's node on the level bar, with the chest that it may hold.</summary>
public sealed class LvProgressItem : Component
{
    public Node ItemOk = null!;
    public Node ItemBox = null!;
    public Node ItemBoxOpen = null!;
    public Node ItemBigBox = null!;
    public Node ItemBigBoxOpen = null!;

    public int BuilderID => Config?.BuilderID ?? 0;

    public int CurrentIndex { get; private set; }

    private LevelProgressRewardType CurrentType { get; set; }

    private BuilderConfigExcelItem? Config { get; set; }

    /// <summary>The node's chest in the saved progress.</summary>
    private BoxRewardData ToData { get; set; } = null!;

    /// <summary>Shows the node at a share of the bar's length.</summary>
    public void PlaceAt(float share)
    {
        Node.Widget!.AnchorMin = Node.Widget.AnchorMax = new(share, 0.5f);
        Node.IsActive = true;
    }

    public void SetType(int index, LevelProgressRewardType type, BuilderConfigExcelItem builder)
    {
        (CurrentIndex, CurrentType, Config) = (index, type, builder);
        ToData = GameDataManager.GetData.ToLevel.GetBoxReward(index, type, RandomID.ToRandomFalling(builder.RandomID, false));
        var isAhead = ToData.IsReward == LvRewardState.NONE;
        ItemBox.IsActive = isAhead && type == LevelProgressRewardType.SM_Reward;
        ItemBigBox.IsActive = isAhead && type == LevelProgressRewardType.BIG_Reward;
    }

    /// <summary>Marks the node as reached, which earns its chest unless that was collected on an earlier run.</summary>
    public void SetCompleted(int builderID, float timer, int nodeMoney)
    {
        var isCollected = ToData.IsReward == LvRewardState.REWARD;
        if (!isCollected)
            ToData.IsReward = LvRewardState.SUCCESS;

        var chest = isCollected ? LevelProgressRewardType.NONE : CurrentType;
        ItemBox.IsActive = ItemBigBox.IsActive = false;
        ItemOk.IsActive = chest == LevelProgressRewardType.NONE;
        ItemBoxOpen.IsActive = chest == LevelProgressRewardType.SM_Reward;
        ItemBigBoxOpen.IsActive = chest == LevelProgressRewardType.BIG_Reward;
        PostEvent.BuilderNodes(builderID, ToData.State.ToString(), timer, nodeMoney);
    }
}
