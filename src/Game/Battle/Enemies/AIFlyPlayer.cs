namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>A flyer. It flits about in a band of sky ahead of the convoy, at its favourite distance from its target.</summary>
public class AIFlyPlayer : AIPlayer
{
    private const float SteeredStep = 1.25f;
    private const float WanderingStep = 0.75f;
    private const float TakeOffClimb = 0.15f;

    /// <summary>Seconds between decisions.</summary>
    public float ToRandomTimer = 0.7f;

    /// <summary>The range of one step's length.</summary>
    public float ToFlyMin = 0.6f, ToFlyMax = 1;

    /// <summary>The band, counted from the convoy.</summary>
    public float ToMinX = 4, ToMaxX = 10;

    public float ToMinY = 4, ToMaxY = 9;
    public float ToMinDistance = 6;

    /// <summary>Its sight.</summary>
    public TeamDelegateTrriger Trriger = null!;

    public EntityFly Fly { get; private set; } = null!;

    /// <summary>Where it is flying to.</summary>
    public Vector3 TempDirect { get; private set; }

    public override void Init()
    {
        base.Init();
        Trriger.Init(this);
        ToStartDistance = 4;
        Run(OnFlyUpdate());
    }

    /// <summary>True if it has steered by a rule of its own, in place of the normal flight.</summary>
    protected virtual bool MoveDirect() => false;

    protected override void OnAwake()
    {
        base.OnAwake();
        Fly = Node.Add<EntityFly>();
        Fly.Init(this);
        Fly.FlyCompleted = OnFlyCompleted;
    }

    private IEnumerator<Wait> OnFlyUpdate()
    {
        while (!Nature.IsDealth)
        {
            MoveToTarget();
            yield return Wait.Seconds(ToRandomTimer / BuilderEntity.TimeScale);
        }
    }

    private void MoveToTarget()
    {
        if (MoveDirect())
            return;
        if (Trriger.GetEnemyMin() is not { } target)
        {
            RandomCenter(-Vector3.UnitX);
            return;
        }

        var way = target.Node.Position - Node.Position;
        RandomCenter(way.Length() > ToMinDistance ? way.Unit() : -way.Unit());
    }

    /// <summary>Takes the wished direction unless it first has to get back into its band.</summary>
    private void RandomCenter(Vector3 direction)
    {
        var (ahead, height) = (Node.Position.X - ConvoyX, Node.Position.Y);
        if (IsDistanceNear())
            RandomToDirect(-Vector3.UnitX, 1);
        else if (height < ToMinY)
            RandomToDirect(Vector3.UnitY, 1);
        else if (height > ToMaxY)
            RandomToDirect(-Vector3.UnitY, 1);
        else if (ahead < ToMinX)
            RandomToDirect(Vector3.UnitX, 2);
        else
            RandomToDirect(ahead > ToMaxX ? -Vector3.UnitX : direction, 1);
    }

    /// <summary>One step; without a direction it wanders.</summary>
    private void RandomToDirect(Vector3 direction, float speed)
    {
        var length = Rng.Range(ToFlyMin, ToFlyMax);
        TempDirect = Node.Position + (direction == Vector3.Zero ? Wander() * WanderingStep : direction * SteeredStep) * length;
        Fly.FlyTarget(TempDirect, speed);
    }

    private Vector3 Wander()
    {
        var (across, up, isNear) = (Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), IsDistanceNear());
        return new(
            Node.Position.X < ConvoyX + ToMinX ? 1 : isNear ? -1 : IsScreenRight() ? -Math.Abs(across) : across,
            isNear ? TakeOffClimb : Node.Position.Y < ToMinY ? 1 : up,
            0);
    }

    private void OnFlyCompleted()
    {
        if (!MoveDirect())
            RandomToDirect(Vector3.Zero, 1);
    }
}
