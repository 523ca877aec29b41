namespace CrateConvoy.Game.Battle.Bosses;

/// <summary>The first boss's minion: a walking bomb whose fuse is lit by touching the convoy, or by being killed.</summary>
public sealed class AIBigBoss_Skill : BossEntity
{
    private const int Lanes = 3;
    private const float Scatter = 2.5f;
    private static readonly Vector3 Hatch = new(5, 2, 0);

    /// <summary>What sets it off, and what its blast reaches.</summary>
    public TeamDelegateTrriger ToCollider = null!;

    public EntityMove Move { get; private set; } = null!;

    /// <summary>Its number within the drop, which picks its lane.</summary>
    public int ToIndex { get; private set; }

    protected override EntityUIHPState BarStyle => EntityUIHPState.Normal;

    public void InitBoss_Skill(int index)
    {
        ToIndex = index;
        Run(UpdateRun());
    }

    public override void Init()
    {
        base.Init();
        ToCollider.Init(this);
        ToCollider.ToEnemyTrriger = OnEnemyTrriger;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Move = Node.Add<EntityMove>();
        Move.InitEntityMove(this, ai: true);
    }

    protected override void PlayDeath()
    {
        // Killed on the way down, it must not land and walk off with its fuse unseen.
        StopRoutines();
        Play("attack");
        this.DealtyTimer(DeathSeconds, () =>
        {
            EntityMananger.Instance.CreateEffect(DeathEffect, Node.Position, 1);
            ToCollider.HurtToAllEnemy(1);
            EntityMananger.Instance.ReEntity(this);
        });
    }

    private IEnumerator<Wait> UpdateRun()
    {
        Move.CanelMoving();
        (Node.Position, Node.LocalScale) = (Hatch, Vector2.Zero);
        Node.TweenScale(1, 0.2f);
        Node.TweenPosition(new(Hatch.X - Rng.Range(0, Scatter), 0, ToIndex % Lanes - 1), 0.5f);
        Play("rotation");
        yield return Wait.Seconds(0.4f);
        Play("land");
        yield return Wait.Seconds(0.1f);
        Play("idle", loop: true);
        Move.Moving(DirectType.Left, 1);
    }

    private void OnEnemyTrriger(Entity other)
    {
        if (other.EntityType is EntityType.SelfBox or EntityType.SelfHeroCar)
            Nature.GoDie(force: false);
    }
}
