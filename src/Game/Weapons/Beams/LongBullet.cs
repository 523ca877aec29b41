namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>A beam or flame that stays for its lifetime and hurts whatever is inside it, tick by tick.</summary>
public class LongBullet : BaseBullet
{
    /// <summary>Seconds between ticks.</summary>
    public float AtDistance = 0.2f;

    /// <summary>Seconds before the first tick.</summary>
    public float DealtyHurt;

    private Routine? _ticks;
    private int Hurt;
    private bool IsPowerAttack;

    /// <summary>Touching it does no damage beyond the ticks.</summary>
    protected virtual bool CanelAllHurt => true;

    /// <summary>Each tick deals a share of the owner's attack.</summary>
    public void InitLong(Entity entity, float power)
    {
        IsPowerAttack = true;
        StartTicks(entity, power);
    }

    /// <summary>Each tick deals a fixed damage.</summary>
    public virtual void InitLong(Entity entity, int hurt)
    {
        (IsPowerAttack, Hurt) = (false, hurt);
        StartTicks(entity, 1);
    }

    /// <summary>True when the beam has dealt this tick in a way of its own.</summary>
    protected virtual bool CheckHurt() => false;

    protected override void CheckOutScreen() { }

    protected override void OnToHurtAIPlayer(Entity player)
    {
        if (!CanelAllHurt)
            base.OnToHurtAIPlayer(player);
    }

    private void StartTicks(Entity entity, float power)
    {
        Init(entity, power);
        _ticks?.Stop();
        _ticks = Run(SkillHurt());
    }

    private IEnumerator<Wait> SkillHurt()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(DealtyHurt);
        for (var tick = 0; tick < ToDestroy / AtDistance; tick++)
        {
            Tick();
            yield return Wait.Seconds(AtDistance);
        }
    }

    private void Tick()
    {
        if (CheckHurt())
            return;
        if (IsPowerAttack)
            ToCollider.HurtToAllEnemy(ToHurtPower);
        else
            ToCollider.HurtToAllEnemyToValue(ToEntity, Hurt, HurtColor.White);
    }
}
