/*
 * Flies a shell along a curve laid out once, so a target that moves later is not followed.
 * InitTarget stores the target and has InitBeizer fill the route from the owner's position, so
 * Init must come first to set the owner. Each step then advances the progress and eases the shell
 * towards the matching route point.
 */
namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A mortar shell, which arcs from its owner to where the target stood.</summary>
public sealed class BeizerBullet : BaseBullet
{
    private const int RoutePoints = 50;
    private const float FollowRate = 10;
    private const float SpareLife = 0.1f;

    private static readonly Vector3 BlindShot = new(-3, 0, 0);

    /// <summary>Seconds of the arc.</summary>
    public float TimeSecond = 2;

    /// <summary>Raises the arc by a quarter of this.</summary>
    public float HeightOffect;

    private readonly Vector3[] ToRouteList = new Vector3[RoutePoints];
    private float ToProgress;
    private bool _hasRoute;

    public Entity? ToEntityTarget { get; private set; }

    /// <summary>
    /// Halfway this gives 24, cut from 24.5. The clamp holds it at 49 once the progress passes 1.
    /// </summary>
    private int IndexPoint => (int)(Maths.Clamp01(ToProgress) * (RoutePoints - 1));

    public static new string GetPath(string? name) => WeaponFolder.Bullets.PathOf(name, "BeizerBullet");

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        // The shell trails its route point, so the spare time lets it close in on the end before
        // its lifetime runs out.
        ToDestroy = TimeSecond + SpareLife;
    }

    public void InitTarget(Entity? target)
    {
        ToEntityTarget = target;
        InitBeizer();
    }

    public void InitBeizer()
    {
        var start = ToEntity.Node.Position;
        var end = ToEntityTarget.Exists() ? ToEntityTarget.Node.Position : start + BlindShot;
        var height = Vector3.Distance(start, end) + HeightOffect;
        // The middle point's y is replaced, not raised: a distance of 8 with a HeightOffect of 2
        // puts it at 5.
        BezierUtils.GetBeizerList(start, BezierUtils.GetBetweenPoint(start, end, 0.5f) with { Y = height / 2 }, end, ToRouteList);
        (Node.Position, ToProgress, _hasRoute) = (start, 0, true);
    }

    protected override void MoveUpdate()
    {
        if (!_hasRoute)
            return;
        ToProgress += Clock.Delta / TimeSecond;
        Node.Position = Maths.Lerp(Node.Position, ToRouteList[IndexPoint], Clock.Scale * Clock.Delta * FollowRate);
    }
}
