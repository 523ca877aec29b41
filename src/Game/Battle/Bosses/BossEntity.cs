/*
 * Gives bosses and their minions a shared way to be hurt and to die. HP changes bring up a bar and
 * a damage number, while death removes the bar and then either recycles the entity at once or
 * leaves it to the subclass's PlayDeath, which must recycle it itself when its animation is over.
 */
namespace CrateConvoy.Game.Battle.Bosses;

/// <summary>A boss or its minion. Neither has a state machine: each plays its own death.</summary>
public abstract class BossEntity : EnemyEntity
{
    /// <summary>From the killing blow to leaving the battle.</summary>
    protected const float DeathSeconds = 0.9f;

    protected const string DeathEffect = "effect_guai_siwang";

    public override EntityType EntityType => EntityType.BigBoss;

    protected abstract EntityUIHPState BarStyle { get; }

    public override void Init()
    {
        base.Init();
        ListenForClearing();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Stops tweens still running on the node, so that they cannot move it after it is hidden.
        Tween.KillOn(Node);
    }

    public override void Nature_HPChangeEvent(int hurt, HurtColor color)
    {
        if (UI is null)
            EntityUI.BidingEntity(this, BarStyle);
        // Damage arrives as a negative number; healing does not flash.
        if (hurt < 0)
            ToToolWhite?.SetWhite();
        ShowHurt(hurt, color);
    }

    public override void Nature_HPDeathEvent(bool force)
    {
        EntityUI.DeBiding(this);
        if (force)
            EntityMananger.Instance.ReEntity(this);
        else
            PlayDeath();
        ToToolWhite?.SetReset();
        Buff.Clear();
    }

    protected abstract void PlayDeath();

    protected void Play(string animation, bool loop = false) => FsmManager.PlayAnim(Anim, animation, force: true, loop);
}
