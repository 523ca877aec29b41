/*
 * Holds what the blasts share: owner, damage, colour and the trigger that finds who is hit. A
 * subclass calls Arm first, since BoomHurt reads the values stored there, and decides itself when
 * to call BoomHurt and Despawn. Despawn also stops the routines that time a blast.
 */
namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>A pooled area that deals a fixed damage to the enemies inside it. The battle's end clears it away.</summary>
public abstract class Explosion : Subscriber
{
    public TeamDelegateTrriger ToChildTrriger = null!;

    public Entity ToEntity { get; private set; } = null!;

    public float ToHurtFixed { get; private set; } = 1;

    public HurtColor ToColor { get; private set; }

    public static string GetPath(string name) => WeaponFolder.Booms[name];

    public void Despawn()
    {
        try
        {
            EntityMananger.Instance.RePrefab(Node, 0);
            StopRoutines();
        }
        catch (Exception failure)
        {
            Log.Error($"异常的归还\n{failure}");
        }
    }

    protected static void PlaySound(string name, float volume, bool force = false)
    {
        if (name != "")
            AudioManager.Instance.PlaySound(name, volume, force);
    }

    protected override void OnCreated() => Events.Listen(GameOverEnum.Start, Despawn);

    protected void Arm(Entity entity, float hurt, HurtColor color)
    {
        (ToEntity, ToHurtFixed, ToColor) = (entity, hurt, color);
        ToChildTrriger.Init(entity);
    }

    /// <summary>
    /// The cast drops the fraction, so 7.9 deals 7 and anything below 1 deals 0.
    /// </summary>
    protected virtual void BoomHurt() => ToChildTrriger.HurtToAllEnemyToValue(ToEntity, (int)ToHurtFixed, ToColor);
}
