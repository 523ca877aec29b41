namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A pooled projectile: it hurts the enemies it touches, stops at walls and returns to its pool by itself.</summary>
public abstract class TopBullet : Subscriber
{
    /// <summary>The share of the owner's attack that it deals.</summary>
    public float ToHurtPower = 1;

    public float MoveSpeed = 20;

    /// <summary>Its lifetime in seconds.</summary>
    public float ToDestroy = 3;

    /// <summary>A hit does not end it.</summary>
    public bool ToPierce;

    /// <summary>The share of its damage that it loses with each hit.</summary>
    public float PierceK = 0.2f;

    /// <summary>A wall ends it.</summary>
    public bool ToWall = true;

    /// <summary>Hits dealt on this flight.</summary>
    public int AtNumber { get; private set; }

    /// <summary>Seconds of this flight.</summary>
    public float TimeUpdate { get; private set; }

    /// <summary>The owner, from <see cref="Init(Entity, float)"/> on.</summary>
    public Entity ToEntity { get; private set; } = null!;

    protected TeamDelegateTrriger ToCollider { get; private set; } = null!;

    /// <summary>The node whose collider does the touching.</summary>
    protected virtual Node Tip => Node;

    /// <summary>The owner's attack times the projectile's power.</summary>
    protected float Damage => ToHurtPower * HurtMananger.Instance.GetHurtToEntity(ToEntity);

    public static string GetPath(string name) => WeaponFolder.Bullets[name];

    /// <summary>Tilts a node by the elevation of a direction. It faces left only when mirrored.</summary>
    public static void SetEuler(Node target, Vector3 direct, bool mirror)
    {
        var elevation = new Vector2(float.Hypot(direct.X, direct.Z), direct.Y).Angle();
        var facing = mirror ? -1 : 1;
        target.LocalScale = target.LocalScale with { X = Math.Abs(target.LocalScale.X) * facing };
        target.LocalAngle = elevation * facing;
    }

    public virtual void Init(Entity entity, float power)
    {
        (ToEntity, ToHurtPower, TimeUpdate, AtNumber) = (entity, power, 0, 0);
        ToCollider.Init(entity);
    }

    public void SetPower(float power) => ToHurtPower = power;

    protected override void OnCreated()
    {
        InitCollider(Tip);
        Events.Listen(GameOverEnum.Start, OnGameOver);
    }

    protected override void OnStep() => CheckDestroy();

    protected virtual void CheckDestroy()
    {
        TimeUpdate += Clock.Delta;
        if (TimeUpdate >= ToDestroy)
            Recall();
    }

    /// <summary>Ends the flight quietly. A projectile that is already back in its pool does nothing more.</summary>
    protected void Recall()
    {
        if (IsLive)
            OnRePrefab();
    }

    /// <summary>Ends the flight with its follow-up, such as an explosion.</summary>
    protected void Impact()
    {
        if (!IsLive)
            return;
        OnRePrefab();
        OnColliderRePrefab();
    }

    protected virtual void OnRePrefab()
    {
        try
        {
            EntityMananger.Instance.RePrefab(Node, 0);
            StopRoutines();
        }
        catch (Exception failure)
        {
            Log.Error($"归还失败\n{failure}");
        }
    }

    protected virtual void OnToHurtAIPlayer(Entity player)
    {
        var factor = StaticTool.CalculateDecreaseResult(AtNumber, PierceK, 1);
        if (factor <= 0)
            return;
        HurtMananger.Instance.HurtAtoB(ToEntity, player, factor * ToHurtPower, HurtColor.White);
        AtNumber++;
    }

    protected virtual void OnColliderWall() { }

    protected virtual void OnExitWall() { }

    /// <summary>The follow-up of an impact, at the place where the flight ended.</summary>
    protected virtual void OnColliderRePrefab() { }

    private void InitCollider(Node trriger)
    {
        ToCollider = trriger.GetOrAdd<TeamDelegateTrriger>();
        ToCollider.ToAllTrriger = OnEntierObject;
        ToCollider.ToEnemyTrriger = OnToEnterTrriger;
        ToCollider.ToEnemyExit = OnEnemyExit;
    }

    private void OnGameOver() => Recall();

    private void OnToEnterTrriger(Entity player)
    {
        if (!IsLive)
            return;
        OnToHurtAIPlayer(player);
        if (!ToPierce)
            Impact();
    }

    private void OnEntierObject(Entity entity)
    {
        if (!IsLive || entity.EntityType != EntityType.Object)
            return;
        OnColliderWall();
        if (ToWall)
            Impact();
    }

    private void OnEnemyExit(Entity entity)
    {
        if (entity.EntityType == EntityType.Object)
            OnExitWall();
    }
}
