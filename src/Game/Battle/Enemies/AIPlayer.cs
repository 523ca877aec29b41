/*
 * Holds what robots and pickups share between spawn and death. OnAwake fetches the collider and
 * body and builds the states, and must come before Init, which makes the unit solid and starts it
 * running. AIInit loads the stats of a config row and ends in AINormalInit, which units with
 * template stats get directly, to correct their position and drawing order. Death arrives through
 * Nature_HPDeathEvent, where an unforced one pays out and a forced one does little more than clear
 * the buffs.
 */
namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>A robot or a pickup: it comes from a building, and pays gold and experience when it is killed.</summary>
public abstract class AIPlayer : EnemyEntity
{
    private const float GoldDelay = 0.15f;

    [Names(ContentKind.Sound)]
    public string AudioDeath = "";

    public float AudioSize = 1;
    public BaseWeapon? ToWeapon;

    /// <summary>It never appears farther than this from the convoy, so even a distant building's robots come into view.</summary>
    public float ScreenWidth = 11;

    /// <summary>Within this distance of where it was spawned it counts as near its start.</summary>
    public float ToStartDistance = 6;

    public override EntityType EntityType => EntityType.AIPlayer;

    public AIConfigExcelItem? ToAIConfig { get; private set; }

    public Vector3 InitPosition { get; private set; }

    public Collider AICollider { get; private set; } = null!;

    public Body AIRigibody { get; private set; } = null!;

    protected static float ConvoyX => LevelManager.Instance.CurrentLevel.GetLevelProgress;

    public override void Init()
    {
        base.Init();
        ListenForClearing();
        InBattle.Listen(BuffCardEnum.Refresh, OnBuffRefresh);
        ToWeapon?.Init(this);
        FsmManager.ChangeState(this, FsmAnimState.Run);
        InitPosition = Node.Position;
        // Undoes what an unforced death did to the collider and body, so a reused unit is solid
        // and falls again.
        SetColliderDeathState(false);
        OnBuffRefresh();
    }

    public void AIInit(AIConfigExcelItem config, int depth)
    {
        ToAIConfig = config;
        // The buff is a share taken off the speed: a value of 0.2 turns a config speed of 2 into
        // 1.6.
        var speed = config.MoveSpeed * (1 - KitBuffMananger.GetBuffValue(KitBuffEnum.Enemy_Speed_Slow, true).Value);
        Nature.InitExcel(this, config.ATK, config.HP, speed, config.DeathMoney, config.Exp);
        ToWeapon?.SetAtSpeed(config.AtSpeed);
        AINormalInit(depth);
        Anim?.Speed = 1;
    }

    /// <summary>For a unit that keeps the stats of its template.</summary>
    public void AINormalInit(int depth)
    {
        CheckPosition();
        // An order of 0 is kept as it is; only a non-zero one gives way to the caller's depth.
        if (Anim is { Order: not 0 })
            Anim.Order = depth;
    }

    public bool IsDistanceNear() => Vector3.Distance(InitPosition, Node.Position) < ToStartDistance;

    public bool IsScreenRight() => Node.Position.X - ConvoyX > ScreenWidth;

    public override void Nature_HPChangeEvent(int hurt, HurtColor color)
    {
        base.Nature_HPChangeEvent(hurt, color);
        ShowHurt(hurt, color);
    }

    public override void Nature_HPDeathEvent(bool force)
    {
        base.Nature_HPDeathEvent(force);
        // A forced death, such as that of a pickup left untapped, skips the kill count, gold,
        // experience, sound and effect.
        if (!force)
        {
            BattingExp.EnemyNumber++;
            DeathAddGold();
            BattingExp.AddExp(Nature.MaxExp);
            PlayAlone(AudioDeath, AudioSize);
            EntityMananger.Instance.CreateEffect("effect_jinbi", Node.Position, 1);
            SetColliderDeathState(true);
        }

        Buff.Clear();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        FsmMachine = new(
            new RunState((int)FsmAnimState.Run, this),
            new AttackState((int)FsmAnimState.Attack, this),
            new AffectedState((int)FsmAnimState.Affected, this),
            new DieState((int)FsmAnimState.Die, this));
        (AICollider, AIRigibody) = (Node.Get<Collider>(), Node.Get<Body>());
    }

    protected virtual void OnBuffRefresh() =>
        Nature.SetBuffSpeed(BuffCardMsg.Instance.GetBuffAllDataValue(WeaponEnum.HERO, BuffType.FIEXED_ENEMY_SPEED));

    protected virtual void DeathAddGold() => BattingPanelManager.Instance.AddGameGold(Node.Position, Nature.DeathGold, GoldDelay);

    private void CheckPosition()
    {
        // With the convoy at 20 and a width of 11, a unit at 35 is moved to 31. One at 5 also
        // lands at 31, since the distance is tested both ways but the unit is put ahead.
        if (Math.Abs(ConvoyX - Node.Position.X) > ScreenWidth)
            Node.Position = Node.Position with { X = ConvoyX + ScreenWidth };
    }

    /// <summary>The dying hang where they are, in nobody's way.</summary>
    private void SetColliderDeathState(bool state)
    {
        (AICollider.IsTrigger, AIRigibody.HasGravity) = (state, !state);
        if (state)
            AIRigibody.Velocity = Vector3.Zero;
    }
}
