namespace CrateConvoy.Game.Battle.Entities;

/// <summary>An entity that carries a pooled weapon, and hands it back when it dies or the battle is cleared away.</summary>
public class WeaponEntity : Entity
{
    public BaseWeapon? ToWeapon { get; set; }

    public virtual bool AutoReBackWeapon => true;

    public override void Init()
    {
        base.Init();
        ToWeapon?.Init(this);
    }

    public override void Nature_HPDeathEvent(bool force)
    {
        base.Nature_HPDeathEvent(force);
        if (AutoReBackWeapon)
            ToBackWeapon();
    }

    public void ToBackWeapon()
    {
        ToWeapon?.Despawn();
        ToWeapon = null;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Lifelong.Listen(GameOverEnum.ClearPool, OnGameOver);
    }

    protected virtual void OnGameOver()
    {
        if (AutoReBackWeapon)
            ToBackWeapon();
    }
}
