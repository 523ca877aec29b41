namespace CrateConvoy.Game.Weapons.Heroes;

/// <summary>A hero's gun that fires missiles in pairs. Its skill is a breath of flame and then a salvo.</summary>
public sealed class Hero12Gun : HeroVehicleGun
{
    private const float FlameSeconds = 1.3f;

    /// <summary>Seconds from the attack's sound to its first missile.</summary>
    public float AtDealty = 0.1f;

    /// <summary>Seconds from that to the second.</summary>
    public float AtDistance = 0.15f;

    /// <summary>Seconds from the skill's sound to its flame.</summary>
    public float SkillDealty = 0.1f;

    public Hero12Gun() => ToHeroSkillType = HeroSkillType.LiuLianDaoDan;

    protected override void AttackSingle(Entity target)
    {
        if (ToAllowAttack)
            Run(LianXu());
    }

    protected override IEnumerator<Wait> Skill()
    {
        var hurt = SkillAttack;
        yield return Wait.Seconds(SkillDealty);
        EntityMananger.Instance.CreatePrefabToLevelEffect<PenHuo>(TopBullet.GetPath("PenHuo"), GetPosition.Position)
            ?.InitLong(ToEntity, hurt);
        yield return Wait.Seconds(FlameSeconds);
        yield return Wait.For(Salvo(() => hurt));
    }

    private IEnumerator<Wait> LianXu()
    {
        PlaySound(AudioAttack, AudioFroce);
        yield return Wait.Seconds(AtDealty);
        Attack();
        yield return Wait.Seconds(AtDistance);
        Attack();
    }

    private void Attack() =>
        (GetBullet(completed: null) as DaoDan)?.Init(ToEntity, GetEnemy(), HurtMananger.Instance.GetHurtToEntity(ToEntity));
}
