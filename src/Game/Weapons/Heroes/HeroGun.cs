/*
 * Adds a sight for aiming by hand and three skills to the shared hero gun. The base class's
 * UseSkill pauses attacks and runs Skill, which branches on ToHeroSkillType, and attacks resume
 * when Skill ends. The bomb and the heal act at once, while the salvo keeps the gun paused until
 * its last missile is out.
 */
namespace CrateConvoy.Game.Weapons.Heroes;

/// <summary>A hero's gun that fires ordinary volleys, can be aimed by hand and has one of three skills.</summary>
public sealed class HeroGun : HeroVehicleGun
{
    private const float SalvoWindUp = 1.5f;

    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string BoomName = "FireBoom";

    /// <summary>The sight, shown while the player aims.</summary>
    public Node Range = null!;

    private readonly List<Entity> AllEntity = [];

    /// <summary>The missile salvo starts in silence, whatever the template's skill sound.</summary>
    protected override string SkillSound => ToHeroSkillType == HeroSkillType.LiuLianDaoDan ? "" : SkillAudio;

    public override void Init(Entity owner)
    {
        base.Init(owner);
        Range.IsActive = false;
    }

    public override void SetAutoDirect(Vector2 direction)
    {
        base.SetAutoDirect(direction);
        Range.IsActive = true;
    }

    public override void CanelAutoDirect()
    {
        base.CanelAutoDirect();
        Range.IsActive = false;
    }

    protected override IEnumerator<Wait> Skill()
    {
        switch (ToHeroSkillType)
        {
            case HeroSkillType.ShouLei:
                EntityMananger.Instance.CreatePrefabToLevelEffect<FireBoom>(FireBoom.GetPath(BoomName), GetEuler.Position)
                    ?.Init(ToEntity, SkillAttack, HurtColor.White);
                break;
            case HeroSkillType.HuiXue_XiangZi:
                HealWeakest();
                break;
            case HeroSkillType.LiuLianDaoDan:
                yield return Wait.Seconds(SalvoWindUp);
                // Passes a function, not a number, so the skill's attack is read again for each
                // missile.
                yield return Wait.For(Salvo(() => SkillAttack));
                break;
        }
    }

    private void HealWeakest()
    {
        // The list is kept between heals, so it must be emptied first or old units would be
        // candidates again.
        AllEntity.Clear();
        // Without a convoy, the gun's own vehicle is the only candidate.
        AllEntity.AddRange(Convoy?.SelfBoxList ?? []);
        AllEntity.Add(ToEntity);
        // The lowest GetHPScale wins, so 0.4 goes before 0.5. On a tie the earlier entry wins,
        // which puts boxes before the vehicle. With no candidate left, MinBy gives null.
        var weakest = AllEntity
            .Where(unit => unit is { Node.IsActiveInScene: true, Nature: { IsDealth: false, WhosYourDaddy: false } })
            .MinBy(unit => unit.Nature.GetHPScale());
        if (weakest is null)
            return;
        weakest.Nature.HPChange(HeroCardManager.GetSkillHP(false), null, HurtColor.White, false);
        EntityMananger.Instance.CreateEffect("effect_huixue", weakest.GetTransform.Position, 1, weakest.Node);
    }
}
