/*
 * Shows at most one of four chest pictures, chosen by the chest's size and by whether its saved
 * reward state has moved on from NONE. GameOverBoxLength calls SetState once for each building and
 * then places the marker along the bar.
 */
namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>A building's mark on the distance bar, with its chest: open once it has been reached.</summary>
public sealed class BoxLengthBoxItem : Component
{
    public Node SmOpen = null!;
    public Node SmClose = null!;
    public Node BigOpen = null!;
    public Node BigClose = null!;
    public Label TextM = null!;
    public Node ToShow = null!;

    public BoxRewardData? ToData { get; private set; }

    /// <summary>
    /// The length is a running total: buildings 30 and 20 metres apart are labelled 30M and 50M.
    /// </summary>
    public void SetState(int index, LevelProgressRewardType type, BuilderConfigExcelItem builder, int length)
    {
        ToData = GameDataManager.GetData.ToLevel.GetBoxReward(index, type, RandomID.ToRandomFalling(builder.RandomID, false));
        var isOpen = ToData.IsReward != LvRewardState.NONE;
        var (isSmall, isBig) = (type == LevelProgressRewardType.SM_Reward, type == LevelProgressRewardType.BIG_Reward);
        // A building without a chest keeps its distance label but hides ToShow.
        ToShow.IsActive = type != LevelProgressRewardType.NONE;
        (SmOpen.IsActive, SmClose.IsActive) = (isSmall && isOpen, isSmall && !isOpen);
        (BigOpen.IsActive, BigClose.IsActive) = (isBig && isOpen, isBig && !isOpen);
        TextM.Text = $"{length}M";
    }
}
