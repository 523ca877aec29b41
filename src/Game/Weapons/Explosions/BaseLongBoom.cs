namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>A patch that hurts again and again for a few seconds.</summary>
public sealed class BaseLongBoom : Explosion
{
    /// <summary>Seconds between ticks.</summary>
    public float HurtDistance = 0.5f;

    /// <summary>Its lifetime in seconds.</summary>
    public float ToDestroy = 3;

    private float TimeUpdate;

    /// <summary>How many patches burn, whoever lit them.</summary>
    public static int MAX_EFFECT { get; private set; }

    public int ToMaxEffect { get; private set; } = 1;

    /// <summary>The patch goes out at once if it makes more than <paramref name="maxEffect"/>.</summary>
    public void Init(Entity entity, float hurt, int maxEffect, HurtColor color)
    {
        Arm(entity, hurt, color);
        (TimeUpdate, ToMaxEffect) = (0, maxEffect);
        if (MAX_EFFECT > ToMaxEffect)
            Despawn();
        else
            Run(CheckHurt());
    }

    protected override void OnEnabled() => MAX_EFFECT++;

    protected override void OnDisabled() => MAX_EFFECT--;

    protected override void OnStep() => CheckDestroy();

    private void CheckDestroy()
    {
        TimeUpdate += Clock.Delta;
        if (TimeUpdate >= ToDestroy)
            Despawn();
    }

    private IEnumerator<Wait> CheckHurt()
    {
        yield return Wait.Frame;
        while (true)
        {
            BoomHurt();
            yield return Wait.Seconds(HurtDistance);
        }
    }
}
