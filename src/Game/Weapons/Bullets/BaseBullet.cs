namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A projectile that flies straight, and ends when it is too far from its owner.</summary>
public abstract class BaseBullet : TopBullet
{
    private const float CraterLow = -0.23f;
    private const float CraterHigh = 0.19f;
    private const float CraterSeconds = 2;

    /// <summary>Leaves a crater where it meets a wall.</summary>
    public bool Ccrater;

    public Rig? ToAnim;
    public float ToCheckDistanceX = 9;
    public float ToCheckDistanceY = 12;

    private Action? Completed;
    private (Vector3 Offset, float Due)? _bend;

    /// <summary>The direction of flight; its length scales the speed.</summary>
    public Vector3 Direct { get; private set; }

    public HurtColor ToHurtColor { get; private set; }

    public virtual void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        Init(entity, power);
        (Direct, ToHurtColor) = (direct, hurtColor);
    }

    /// <summary>Adds to the direction after a delay, which spreads a volley.</summary>
    public void SetOffect(Vector3 direct, float dealty) => _bend = (direct, TimeUpdate + dealty);

    /// <summary>Called when this flight ends.</summary>
    public void SetCompletedAction(Action action) => Completed = action;

    protected override void OnDisabled() => (Completed, _bend) = (null, null);

    protected override void OnStep()
    {
        CheckDestroy();
        DealtyDirect();
        if (IsLive)
            MoveUpdate();
    }

    protected override void CheckDestroy()
    {
        base.CheckDestroy();
        CheckOutScreen();
    }

    protected virtual void MoveUpdate() => Fly(Direct);

    protected void Fly(Vector3 direction) => Node.Position += direction * (MoveSpeed * Clock.Delta);

    protected virtual void CheckOutScreen()
    {
        if (!ToEntity.Exists())
            return;
        var gap = Vector3.Abs(Node.Position - ToEntity.Node.Position);
        if (gap.X > ToCheckDistanceX || gap.Y > ToCheckDistanceY)
            Recall();
    }

    protected override void OnColliderWall()
    {
        if (!Ccrater)
            return;
        var spot = Node.Position with { Y = Rng.Range(CraterLow, CraterHigh) };
        EntityMananger.Instance.CreateEffect("effect_hit_1", spot, CraterSeconds);
    }

    protected override void OnRePrefab()
    {
        Completed?.Invoke();
        base.OnRePrefab();
    }

    private void DealtyDirect()
    {
        if (_bend is var (offset, due) && TimeUpdate >= due)
            (Direct, _bend) = (Direct + offset, null);
    }
}
