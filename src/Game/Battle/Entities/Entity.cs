namespace CrateConvoy.Game.Battle.Entities;

/// <summary>Something with stats and status effects, which shows its wounds and dies.</summary>
public class Entity : BaseEntity
{
    /// <summary>What others aim at; the entity's own node if left out.</summary>
    public Node? LookTransform;

    /// <summary>Where the HP bar and damage numbers appear; the entity's own node if left out.</summary>
    public Node? UITransform;

    public Rig? Anim;

    public override EntityType EntityType => EntityType.Entity;

    public EntityNature Nature { get; private set; } = null!;

    public EntityUI? UI { get; set; }

    public FsmFind<FsmAnimState, Entity>? FsmMachine { get; protected set; }

    public ActorBuff Buff { get; } = new();

    public ToolWhite? ToToolWhite { get; protected set; }

    public Node GetTransform => LookTransform ?? Node;

    /// <summary>Listeners that last until the entity leaves the battle.</summary>
    protected Subscriptions InBattle { get; } = new();

    /// <summary>Listeners that last until the object is destroyed.</summary>
    protected Subscriptions Lifelong { get; } = new();

    public override void Init()
    {
        InBattle.Clear();
        Nature.Init();
        Buff.Clear();
    }

    public override void OnHide()
    {
        InBattle.Clear();
        StopRoutines();
    }

    public virtual void Nature_HPChangeEvent(int hurt, HurtColor color)
    {
        if (UI is null)
            EntityUI.BidingEntity(this, EntityUIHPState.Normal);
        if (hurt >= 0)
            return;
        FsmManager.ChangeState(this, FsmAnimState.Affected);
        ToToolWhite?.SetWhite();
    }

    /// <param name="force">Leave at once, without a death animation.</param>
    public virtual void Nature_HPDeathEvent(bool force)
    {
        EntityUI.DeBiding(this);
        if (force || !FsmManager.ChangeState(this, FsmAnimState.Die))
            EntityMananger.Instance.ReEntity(this);
        else
            OnHaveAnim();
        ToToolWhite?.SetReset();
    }

    /// <summary>Plays a sound unless it is still playing, so that a mass death is no louder than one.</summary>
    protected static void PlayAlone(string sound, float volume)
    {
        if (sound != "")
            AudioManager.Instance.PlaySingleSound(sound, volume);
    }

    /// <summary>The death animation has begun.</summary>
    protected virtual void OnHaveAnim() { }

    protected override void OnAwake()
    {
        if (Node.Find<EntityNature>() is null)
            Node.Add<EntityNature>().WhosYourDaddy = true;
        Nature = Node.Get<EntityNature>();
        Nature.HPChangeEvent += Nature_HPChangeEvent;
        Nature.HPDeathEvent += Nature_HPDeathEvent;
        UITransform ??= Node;
        ToToolWhite = Anim?.Node.GetOrAdd<ToolWhite>();
    }

    protected override void OnUpdate()
    {
        FsmMachine?.StayUpdate();
        Buff.Update();
    }

    protected override void Clear()
    {
        InBattle.Clear();
        Lifelong.Clear();
        FsmMachine?.Clear();
        FsmMachine = null;
        Nature.HPChangeEvent -= Nature_HPChangeEvent;
        Nature.HPDeathEvent -= Nature_HPDeathEvent;
        Nature.Remove();
    }
}
