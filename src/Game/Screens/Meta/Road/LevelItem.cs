/*
 * Draws one level's island by comparing its number with the current level's: won ones are stamped,
 * later ones are gray. LevelMap must set IsAutoPlay and ToLevelConfig before it builds the list,
 * because both are read while an item is filled. RefreshChildData places the island, draws it,
 * starts the endless decoration tweens and then, on an automatic map, times the road and the stamp
 * to the hero's walk. OnRemove ends the decoration tweens.
 */
namespace CrateConvoy.Game.Screens.Meta.Road;

/// <summary>
/// One level's island on the map, with the stretch of road that leads on from it. Islands zigzag left and right.
/// </summary>
public sealed class LevelItem : ViewItem
{
    /// <summary>
    /// Seconds from the filling of the item until the current island is stamped and the next one
    /// loses its gray.
    /// </summary>
    private const float ArrivalSeconds = 3;

    private static readonly Vector2 LeftPlace = new(-250, 20);
    private static readonly Vector2 LeftLinePlace = new(145, 200);

    /// <summary>Where the hero stands.</summary>
    public Widget ToPosition = null!;

    public Widget ToLine = null!;
    public Image ToImgLine = null!;
    public Image ToLevelIcon = null!;
    public Label ToName = null!;
    public Node ToLevelCompleted = null!;

    /// <summary>Drifts and turns, within the ranges below.</summary>
    public Widget Decoration = null!;

    public Image ToImgEffect = null!;
    public float maxRangeX;
    public float maxRangeY;
    public float maxRotationSpeed;
    public float maxYMovementSpeed;
    public float minYMovementSpeed;
    public float yMovementDistance;

    /// <summary>
    /// Both tweens loop without end, so they are kept here for OnRemove to kill.
    /// </summary>
    private Tween? rotationTween;
    private Tween? movementTween;

    public LevelConfigExcelItem LevelConfig { get; private set; } = null!;

    /// <summary>Negative for the levels already won.</summary>
    private int LevelsAhead => LevelConfig.Level - LevelMap.ToLevelConfig.Level;

    private bool isUpdateAnimation => LevelMap.IsAutoPlay && LevelsAhead == 0;

    private bool nextGray => LevelMap.IsAutoPlay && LevelsAhead == 1;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        // Must be set before the steps below, which read it directly or through LevelsAhead.
        LevelConfig = (LevelConfigExcelItem)data;
        InitPosition();
        RefreshRenderer();
        RandomizePositionAndStartAnimation();
        PlayAnimation();
    }

    protected override void OnRemove()
    {
        rotationTween?.Kill();
        movementTween?.Kill();
    }

    private static int RandomSign() => Rng.Value > 0.5f ? 1 : -1;

    private void InitPosition()
    {
        // Even items lie at (-250, 20) with the road at (145, 200); odd ones mirror x to 250 and
        // -145, and the road picture flips with them.
        var side = new Vector2(ViewItemIndex % 2 == 0 ? 1 : -1, 1);
        (ToPosition.Offset, ToLine.Offset, ToLine.Node.LocalScale) = (LeftPlace * side, LeftLinePlace * side, side);
    }

    private void RefreshRenderer()
    {
        ToLevelIcon.SetBattleSprite(LevelConfig.Icon);
        ToLevelIcon.SetGray(LevelsAhead > 0);
        ToLevelCompleted.IsActive = LevelsAhead < 0;
        ToName.SetLanguage(LevelConfig.Name);
        ToImgEffect.SetBattleSprite(LevelConfig.IconSprite, nativeSize: true);
        // The last level has no road leading on.
        ToLine.Node.IsActive = LevelConfig != DataMananger.SortLevel[^1];
    }

    private void RandomizePositionAndStartAnimation()
    {
        var node = Decoration.Node;
        Decoration.Offset = new(Rng.Range(-maxRangeX, maxRangeX), Rng.Range(-maxRangeY, maxRangeY));
        // The speed is in degrees per second, so 90 gives a turn of 4 seconds. Its sign is dropped
        // here, and RandomSign picks the direction instead.
        var turnSeconds = 360 / Math.Abs(Rng.Range(-maxRotationSpeed, maxRotationSpeed));
        rotationTween = node.TweenAngle(360 * RandomSign(), turnSeconds).Eased(Ease.Linear).Looping();
        // Time for one way of the swing: a distance of 30 at speed 10 takes 3 seconds.
        var driftSeconds = Math.Abs(yMovementDistance / Rng.Range(minYMovementSpeed, maxYMovementSpeed));
        movementTween = Decoration.TweenOffset(Decoration.Offset + new Vector2(0, yMovementDistance * RandomSign()), driftSeconds)
            .Eased(Ease.InOutSine).Looping(swing: true);
    }

    private void PlayAnimation()
    {
        ToImgLine.Fill = LevelsAhead < 0 ? 1 : 0;
        if (isUpdateAnimation)
        {
            // LevelMap.Walk sends the hero off after 0.2 + 1 = 1.2 seconds, and the road fills
            // behind that start until 2.7, before the stamp at 3.
            Tween.Over(Node, 1.5f, share => ToImgLine.Fill = share).After(1.2f);
            this.DealtyTimer(ArrivalSeconds, StampCompleted);
        }

        if (nextGray)
            this.DealtyTimer(ArrivalSeconds, () => ToLevelIcon.SetGray(false));
    }

    /// <summary>
    /// Grows from nothing to 1.2 times its size and settles at 1, in 0.4 seconds together.
    /// </summary>
    private void StampCompleted()
    {
        (ToLevelCompleted.IsActive, ToLevelCompleted.LocalScale) = (true, Vector2.Zero);
        Tween.Sequence(ToLevelCompleted.TweenScale(1.2f, 0.2f), ToLevelCompleted.TweenScale(1, 0.2f));
    }
}
