namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>A single blast on a timer.</summary>
public abstract class BaseBoom : Explosion
{
    /// <summary>Seconds until the blast.</summary>
    public float ToBoomHurt = 2.5f;

    /// <summary>Seconds until it returns to its pool.</summary>
    public float ToDestroy = 3;

    /// <summary>Added to both times, so that the area has seen who is inside it.</summary>
    public float HurtDealty = 0.05f;

    [Names(ContentKind.Sound)] public string BoomAudio = "";

    public float BoomAudioSize = 1;
    public bool BoomAudioForce;

    public virtual void Init(Entity entity, float hurt, HurtColor color)
    {
        Arm(entity, hurt, color);
        Run(CheckHurt());
    }

    private IEnumerator<Wait> CheckHurt()
    {
        yield return Wait.Seconds(ToBoomHurt + HurtDealty);
        BoomHurt();
        PlaySound(BoomAudio, BoomAudioSize, BoomAudioForce);
        yield return Wait.Seconds(ToDestroy - ToBoomHurt);
        Despawn();
    }
}
