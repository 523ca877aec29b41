namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>A coin flies along a curve from a point of the world, or straight across the screen.</summary>
public enum GoldMoveEnum { EntityToUI, UIToUI }

/// <summary>The pooled coin that flies to a gold counter. It only shows gold, and never changes a balance.</summary>
public sealed class GoldItem : Subscriber
{
    public const string Path = "Assets/AssetBundle/Project/Battle/Prefabs/UI/GoldItem.prefab";

    private const string ArrivalSound = "GoldReward";
    private const float ToSpeed = 2300;
    private const float StraightDelay = 0.15f;
    private const float ArrivalDistance = 0.1f;
    private const int CurvePoints = 70;

    /// <summary>The picture, which is what moves.</summary>
    public Widget GoldRect = null!;

    /// <summary>How far along the way the curve's control point lies.</summary>
    public float EntityToUIProgress = 0.25f;

    /// <summary>How far to one side the control point lies.</summary>
    public float EntityToUIHeight = 1;

    /// <summary>Seconds that the curve takes without acceleration.</summary>
    public float TimeSecond = 1;

    public float AddSpeed;

    private readonly Vector3[] BezierList = new Vector3[CurvePoints];
    private float _delay;
    private float _addSpeed;

    public bool IsRun { get; private set; }

    public GoldMoveEnum ToGoldMoveEnum { get; private set; }

    public Vector3 ToTargetPosition { get; private set; }

    private Action? ToCompleted { get; set; }

    private float ToProgress { get; set; }

    private int IndexPoint => (int)(Maths.Clamp01(ToProgress) * (CurvePoints - 1));

    /// <summary>Flies a coin from a point of the world to a place in <paramref name="parent"/>.</summary>
    public static void LoadGold(
        Node parent, Action? completed, Vector3 initPosition, Vector3 targetAnchoredPosition, float dealty) =>
        Spawn(parent)?.Init(completed, initPosition, targetAnchoredPosition, dealty);

    /// <summary>Flies a coin between two places in <paramref name="parent"/>.</summary>
    public static void LoadGoldToUI(Node parent, Action? completed, Vector3 initPosition, Vector3 targetPosition) =>
        Spawn(parent)?.InitUI(completed, initPosition, targetPosition);

    /// <summary>Scatters coins over <paramref name="area"/>, or where the data says, and flies them to its sibling.</summary>
    public static void Burst(AddGoldData data, int maxCoins, Widget area, Node target, Action arrived)
    {
        var (center, spread, count) = data.DiyRect
            ? (data.LocalPosition, new Vector2(data.X, data.Y), data.Number)
            : (area.Node.LocalPosition, area.Size / 2, Math.Min(data.Gold, maxCoins));
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(Rng.Range(-spread.X, spread.X), Rng.Range(-spread.Y, spread.Y), 0);
            LoadGoldToUI(area.Node.Parent!, arrived, center + offset, target.LocalPosition);
        }
    }

    public static void PlayArrivalSound() => AudioManager.Instance.PlaySingleSound(ArrivalSound);

    public void Init(Action? completed, Vector3 entityPosition, Vector3 targetAnchoredPosition, float dealty)
    {
        var start = Camera.Main.ScreenToLocal(Camera.Main.WorldToScreen(entityPosition), Node.Parent!);
        Begin(GoldMoveEnum.EntityToUI, completed, start.WithZ(), targetAnchoredPosition, dealty);
    }

    public void InitUI(Action? completed, Vector3 initPosition, Vector3 targetPosition) =>
        Begin(GoldMoveEnum.UIToUI, completed, initPosition, targetPosition, StraightDelay);

    /// <summary>Ends the flight: calls back, and returns the coin to its pool.</summary>
    public void Completed()
    {
        IsRun = false;
        ToCompleted?.Invoke();
        ToCompleted = null;
        LoadPool.Instance.Despawn(Node, 0);
    }

    protected override void OnCreated() => Events.Listen(GoleEnum.Despawn, OnDespawn);

    protected override void OnFrame()
    {
        if (Clock.Delta <= 0)
            return;
        if (IsRun)
            Fly();
        else if ((_delay -= Clock.Delta) <= 0)
            TakeOff();
    }

    private static GoldItem? Spawn(Node parent)
    {
        var coin = LoadPool.Instance.LoadSpawn(Path, Vector3.Zero);
        coin?.SetParent(parent, keepWorld: false);
        return coin?.Get<GoldItem>();
    }

    private void Begin(GoldMoveEnum mode, Action? completed, Vector3 start, Vector3 target, float delay)
    {
        (Node.LocalPosition, Node.LocalAngle, Node.LocalScale) = (Vector3.Zero, 0, Vector2.One);
        (ToGoldMoveEnum, ToCompleted, ToTargetPosition) = (mode, completed, target);
        (GoldRect.Node.LocalPosition, IsRun, _delay) = (start, false, delay);
    }

    private void TakeOff()
    {
        IsRun = true;
        if (ToGoldMoveEnum == GoldMoveEnum.UIToUI)
            return;

        (_addSpeed, ToProgress) = (0, 0);
        var (start, end) = (GoldRect.Node.LocalPosition, ToTargetPosition);
        var along = (end - start).Unit();
        var side = new Vector3(along.Y, -along.X, 0) * (Rng.Range(0, 2) == 0 ? EntityToUIHeight : -EntityToUIHeight);
        BezierUtils.GetBeizerList(start, BezierUtils.GetBetweenPoint(start, end, EntityToUIProgress) + side, end, BezierList);
    }

    private void Fly()
    {
        var picture = GoldRect.Node;
        if (ToGoldMoveEnum == GoldMoveEnum.UIToUI)
        {
            picture.LocalPosition = Maths.MoveTowards(picture.LocalPosition, ToTargetPosition, ToSpeed * Clock.Delta);
        }
        else
        {
            _addSpeed += Clock.Delta * AddSpeed;
            ToProgress += Clock.Delta / TimeSecond + _addSpeed;
            picture.LocalPosition = BezierList[IndexPoint];
        }

        if (Vector3.Distance(picture.LocalPosition, ToTargetPosition) < ArrivalDistance)
            Completed();
    }

    private void OnDespawn()
    {
        if (Node.IsActive)
            Completed();
    }
}
