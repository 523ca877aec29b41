/*
 * Adds a switchable freeze, with its own look and particle limit, to the plain shot's hit.
 */
namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A bubble. Those of the bubble gun's skill freeze what they hit.</summary>
public sealed class PaoPaoBullet : Bullet
{
    /// <summary>Seconds of the freeze.</summary>
    public float ToBuffTimer = 2;

    public int NormalParticle = 5;
    public int SkillParticle = 10;
    public Particles ToParticle = null!;
    public Node SoapLook = null!;
    public Node IceLook = null!;

    public bool IsBingDong { get; private set; }

    /// <summary>
    /// Init leaves the mode alone, so a reused bubble keeps its last one until this is called.
    /// </summary>
    public void SetBingDong(bool open)
    {
        IsBingDong = open;
        ToParticle.MaxCount = open ? SkillParticle : NormalParticle;
        (SoapLook.IsActive, IceLook.IsActive) = (!open, open);
    }

    protected override void OnToHurtAIPlayer(Entity player)
    {
        // The freeze below follows even when the base method deals no damage because its factor
        // has fallen to zero.
        base.OnToHurtAIPlayer(player);
        if (IsBingDong)
            BuffManager.DoBuffBingDong(player, ToBuffTimer, 0, HurtColor.White);
    }
}
