namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>Moves a flyer straight to a point in the middle lane, through whatever lies between.</summary>
public sealed class EntityFly : Component
{
    private const float ArrivalDistance = 0.1f;

    public Entity ToEntity { get; private set; } = null!;

    /// <summary>Called in every step that the flyer spends at its target.</summary>
    public Action? FlyCompleted { get; set; }

    public Vector3 Target { get; private set; }

    public float SpeedK { get; private set; }

    public void Init(Entity player) => ToEntity = player;

    public void FlyTarget(Vector3 target, float speedK) => (Target, SpeedK) = (target with { Z = 0 }, speedK);

    protected override void OnStep()
    {
        if (!CheckCompleted())
            FlyUpdate();
    }

    private bool CheckCompleted()
    {
        if (Vector3.Distance(Node.Position, Target) >= ArrivalDistance)
            return false;
        FlyCompleted?.Invoke();
        return true;
    }

    private void FlyUpdate()
    {
        var speed = ToEntity.Nature.GetSpeed() * SpeedK * BuilderEntity.TimeScale;
        Node.Position += (Target - Node.Position).Unit() * speed * Clock.Delta;
    }
}
