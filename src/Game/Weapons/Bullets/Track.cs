namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A rocket that flies a path laid out ahead of its owner, to one of several ends, and explodes there.</summary>
public sealed class Track : TopBullet
{
    private const float Arrived = 0.3f;

    public List<Node> FlyNodeList = [];
    public List<Node> EndRandomNode = [];

    /// <summary>The rocket itself; the path stays on the ground under the owner.</summary>
    public Node ToBullet = null!;

    /// <summary>The share of its speed that it gains at each node.</summary>
    public float AddSpeed = 0.1f;

    /// <summary>Starts at the first node rather than at the muzzle.</summary>
    public bool IsFristNode;

    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string BulletBoom = "";

    private readonly List<Node> ToNodeList = [];
    private int ToCurrent;
    private float ToHurt = 1;

    public bool IsCompleted { get; private set; }

    protected override Node Tip => ToBullet;

    public void Init(Vector3 initPosition, Entity entity, float hurt)
    {
        Init(entity, 1);
        (ToHurt, ToCurrent, IsCompleted) = (hurt, 0, false);
        ToNodeList.Clear();
        ToNodeList.AddRange(FlyNodeList);
        ToNodeList.Add(EndRandomNode[Rng.Range(0, EndRandomNode.Count)]);
        FollowOwner();
        ToBullet.Position = IsFristNode ? ToNodeList[0].Position : initPosition;
    }

    public void Completed()
    {
        IsCompleted = true;
        Impact();
    }

    protected override void OnStep()
    {
        CheckDestroy();
        if (!IsLive)
            return;
        try
        {
            FollowOwner();
            MoveBeizer();
        }
        catch (Exception failure)
        {
            Log.Error($"异常Update\n{failure}");
            Abandon();
        }
    }

    protected override void OnToHurtAIPlayer(Entity player) { }

    protected override void OnColliderRePrefab() => Boom.SetOff(BulletBoom, ToBullet.Position, ToEntity, ToHurt);

    private void FollowOwner() => Node.Position = new(ToEntity.Node.Position.X, 0, 0);

    private void MoveBeizer()
    {
        if (IsCompleted || ToNodeList.Count == 0)
            return;
        if (ToCurrent >= ToNodeList.Count)
        {
            Completed();
            return;
        }

        var gap = ToNodeList[ToCurrent].LocalPosition - ToBullet.LocalPosition;
        var direction = gap.Unit().XY();
        ToBullet.LocalAngle = direction.Angle();
        ToBullet.Position += direction.WithZ() * (MoveSpeed * Clock.Delta * (1 + AddSpeed * ToCurrent));
        if (gap.Length() < Arrived)
            ToCurrent++;
    }

    private void Abandon()
    {
        try
        {
            Recall();
        }
        catch (Exception failure)
        {
            Log.Error($"清理异常\n{failure}");
            Node.Destroy();
        }
    }
}
