namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>A flyer for the player to tap. Left alone, it rises out of sight and is gone.</summary>
public abstract class AIFlyPickup : AIFlyPlayer
{
    private const float RayTilt = 1.5f;
    private const float RayLength = 100;

    /// <summary>The age in seconds at which it starts to rise.</summary>
    public float FlyUper = 13;

    /// <summary>The age at which it is gone.</summary>
    public float Dealth = 18;

    /// <summary>It has been tapped, and takes no further taps.</summary>
    public bool IsClick { get; protected set; }

    /// <summary>The game time of its spawn.</summary>
    public double TimePosition { get; private set; }

    public override void Init()
    {
        (TimePosition, IsClick) = (Clock.Time, false);
        base.Init();
    }

    protected static bool IsOnField<T>() where T : AIFlyPickup =>
        LevelManager.Instance.CurrentLevel is { IsAlive: true } level && level.ToLevelEnemy.Node.FindBelow<T>() is not null;

    /// <summary>The pointer was released over a pickup, which may be another.</summary>
    protected abstract void OnTapped(Node pickup);

    protected override bool MoveDirect()
    {
        var age = Clock.Time - TimePosition;
        if (age > Dealth)
            Nature.GoDie(force: true);
        else if (age > FlyUper)
            Fly.FlyTarget(Node.Position + Vector3.UnitY, 2);
        else
            return false;
        return true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Input.Released || Nature.IsDealth || IsClick || UIManager.Instance.IsPanelShowing<BattingPause>())
            return;
        var ray = Camera.Main.RayThrough(Input.Pointer).Tilted(RayTilt);
        if (Physics.Cast(ray, RayLength, 1 << BaseTrriger.PickupLayer) is { } hit)
            OnTapped(hit.Node);
    }
}
