namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>One link of the laser: it burns a single target, and may chain to the next or carry a fuse ball.</summary>
public sealed class JiGuangBullet : LaserBeam
{
    public Node ToBulletBall = null!;

    /// <summary>The share of the beam's life that the ball takes to arrive.</summary>
    public float BallProgress = 0.8f;

    private readonly List<Entity> ToPassList = [];
    private string LoadName = "";
    private Entity ToEnemy = null!;
    private Node ToB = null!;
    private int ToFindEnemy;
    private bool FuseBullet;
    private float BallTimer;
    private bool ToFrist;
    private float ToPowerToLight = 1;
    private float ToPowerBigGun = 1;
    private HurtColor A;
    private HurtColor B;
    private JiGuangBullet? TempNext;
    private JiGuangBullet? _previous;

    /// <summary>Spawns a link without a fuse ball.</summary>
    public static void CreateBullet(
        string loadName, Entity a, Entity b, Node initTransform, Action<JiGuangBullet>? completed, int findEntity)
    {
        var link = EntityMananger.Instance.CreatePrefabToLevelEffect<JiGuangBullet>(Bullet.GetPath(loadName), Vector3.Zero);
        if (link is null)
            return;
        link.InitEnemy(loadName, a, b, initTransform, findEntity, fuseBullet: false);
        completed?.Invoke(link);
    }

    /// <param name="loadName">The template of further links.</param>
    /// <param name="a">The owner.</param>
    /// <param name="b">The target.</param>
    /// <param name="transA">Where the beam starts.</param>
    /// <param name="findEntity">How many links may follow.</param>
    /// <param name="fuseBullet">A ball runs along the beam.</param>
    public void InitEnemy(string loadName, Entity a, Entity b, Node transA, int findEntity, bool fuseBullet)
    {
        (LoadName, ToEnemy, ToB, ToFindEnemy) = (loadName, b, b.GetTransform, findEntity);
        (FuseBullet, BallTimer, ToBulletBall.IsActive) = (fuseBullet, 0, fuseBullet);
        Ignite(a, transA);
        CheckActive();
        if (ToFindEnemy > 0)
            Run(Chain());
    }

    /// <summary>Sets the power and number colour of the later links, and of the ball.</summary>
    public void InitHurt(bool frist, float powerToLight, float powerBigGun, HurtColor a, HurtColor b) =>
        (ToFrist, ToPowerToLight, ToPowerBigGun, A, B) = (frist, powerToLight, powerBigGun, a, b);

    protected override bool CheckHurt()
    {
        HurtMananger.Instance.HurtAtoB(ToEntity, ToEnemy, ToFrist ? 1 : ToPowerToLight, ToFrist ? HurtColor.White : A);
        return true;
    }

    protected override void CheckActive()
    {
        var canBeHurt = ToEnemy.Nature is { IsDealth: false, WhosYourDaddy: false, IsSelect: true };
        if (!canBeHurt || !ToA.IsActiveInScene || !ToB.IsActiveInScene)
        {
            Recall();
            return;
        }

        Stretch(ToA.Position, ToB.Position);
        if (FuseBullet)
            RollBall();
    }

    protected override void OnRePrefab()
    {
        var next = TempNext;
        base.OnRePrefab();
        next?.Recall();
    }

    // A link in its pool may soon serve another chain, so its neighbours forget it.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _previous?.TempNext = null;
        TempNext?._previous = null;
        (_previous, TempNext) = (null, null);
    }

    private void RollBall()
    {
        BallTimer += Clock.StepLength / (ToDestroy * BallProgress);
        ToBulletBall.Position = Maths.Lerp(ToA.Position, ToB.Position, BallTimer);
        if (BallTimer < 1)
            return;
        (FuseBullet, ToBulletBall.IsActive) = (false, false);
        HurtMananger.Instance.HurtAtoB(ToEntity, ToEnemy, ToPowerBigGun, B);
    }

    private IEnumerator<Wait> Chain()
    {
        yield return Wait.Frame;
        ToPassList.Clear();
        ToPassList.Add(ToEnemy);
        ToFindEnemy--;
        if (ToTrriger?.GetEnemyRightX(ToPassList, ToB.Position) is { } next)
            CreateBullet(LoadName, ToEntity, next, ToB, Attach, ToFindEnemy);
    }

    private void Attach(JiGuangBullet link)
    {
        link.InitHurt(frist: false, ToPowerToLight, ToPowerBigGun, A, B);
        if (link.IsLive)
            (TempNext, link._previous) = (link, this);
    }
}
