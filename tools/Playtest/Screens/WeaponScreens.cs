/*
 * Stages short fights and pictures weapons in them. The one-line methods hand a weapon name and
 * two durations to Show, which runs a trial and shoots the weapon firing, then its skill, then,
 * for crate weapons, its cards. The other methods set up their own battle or panel, because they
 * need several weapons, a press or a series of frames. A picture shows whatever the fight has
 * reached by then, so the durations decide what is seen.
 */
using CrateConvoy.Game.Weapons.Cards.Dormant;

namespace CrateConvoy.Playtest.Screens;

/// <summary>Every weapon at work on a crowd: firing, using its skill, and with its best cards.</summary>
public static class WeaponScreens
{
    private const int MiddleStage = 9;

    [Screen] public static void Chainsaw(GameDriver player) => Show(player, nameof(WeaponEnum.Chainsaw), 1.2f, 0.8f);

    /// <summary>
    /// Picture names follow the string passed on, not the method: this one yields Weapon-DianZuan,
    /// Weapon-DianZuan-skill and Weapon-DianZuan-cards.
    /// </summary>
    [Screen] public static void Drill(GameDriver player) => Show(player, nameof(WeaponEnum.DianZuan), 1.15f, 1);

    [Screen] public static void Hammer(GameDriver player) => Show(player, nameof(WeaponEnum.GongChengChui), 1.7f, 1.1f);

    [Screen] public static void Flamethrower(GameDriver player) => Show(player, nameof(WeaponEnum.FireGun), 1.2f, 2.5f);

    [Screen] public static void BubbleGun(GameDriver player) => Show(player, nameof(WeaponEnum.PaoPaoQiang), 1.2f, 1.3f);

    [Screen] public static void MachineGun(GameDriver player) => Show(player, nameof(WeaponEnum.SniperGun), 0.9f, 1.1f);

    [Screen] public static void Laser(GameDriver player) => Show(player, nameof(WeaponEnum.JiGuang), 0.8f, 1.1f);

    [Screen] public static void RocketLauncher(GameDriver player) => Show(player, nameof(WeaponEnum.HuoJian), 0.6f, 1.5f);

    /// <summary>
    /// Hero names are plain strings because Show recognises a hero by its name not parsing as a
    /// WeaponEnum.
    /// </summary>
    [Screen] public static void BombHero(GameDriver player) => Show(player, "HeroGun1", 1.4f, 1.15f);

    [Screen] public static void HealingHero(GameDriver player) => Show(player, "HeroGun2", 0.7f, 0.35f);

    [Screen] public static void MissileHero(GameDriver player) => Show(player, "HeroGun3", 0.8f, 2.4f);

    [Screen] public static void FlameHero(GameDriver player) => Show(player, "HeroGun4", 1.4f, 0.7f);

    [Screen]
    public static void AimingByHand(GameDriver player)
    {
        player.StartBattle(new(WeaponEnum.DianZuan, WeaponEnum.FireGun, WeaponEnum.JiGuang) { Level = 7, WeaponLevel = 18 });
        player.AddCrowd(from: 5, hp: 3000);
        player.Press(new(900, 900));
        player.Fight(1.5f);
        player.Shot("Weapons-aiming");
    }

    /// <summary>
    /// The drill's skill from the bottom crate and from the top one, aimed at robots on the road: a strip of frames each.
    /// </summary>
    [Screen]
    public static void DrillSkillDownTheRoad(GameDriver player)
    {
        player.StartBattle(new(WeaponEnum.DianZuan, WeaponEnum.GongChengChui, WeaponEnum.DianZuan)
        {
            Level = 7,
            WeaponLevel = 18,
            BoxLevel = 8,
        });
        player.StopProduction();
        // Sorted by height, lowest first, so that the Zip below pairs the lower drill with
        // "bottom" and the upper with "top".
        var drills = player.FindAll<DianZuan>().OrderBy(drill => drill.Node.Position.Y).ToList();
        player.AddCrowd(from: 2.5f);
        foreach (var (drill, place) in drills.Zip(["bottom", "top"]))
        {
            // Waits until TempPlayer is set and no skill is running, for at most 8 seconds, so
            // UseSkill does not come on top of a skill still under way.
            player.FightUntil(() => drill.TempPlayer is not null && !drill.ToSkill.IsRunSkill, seconds: 8);
            drill.UseSkill();
            for (var frame = 0; frame < 5; frame++)
            {
                // The first four frames come 0.15 apart, at 0.15, 0.30, 0.45 and 0.60 after the
                // skill starts; the fifth follows 1.5 later, at 2.10.
                player.Fight(frame == 4 ? 1.5f : 0.15f);
                player.Shot($"Drill-{place}-{frame}");
            }

            player.Fight(3);
        }
    }

    [Screen]
    public static void StagePick(GameDriver player)
    {
        player.LaunchAtHome();
        // The buff is set before the panel opens, so the choice is built with it already in place.
        BuffDataManager.Instance.SetBuff(BuffDataManager.ToWeaponBuff[WeaponEnum.FireGun].ToWeaponBuffList[0]);
        UIManager.Instance.OpenPanel<SkillSelection>().Init((int)WeaponEnum.FireGun, Stage: 2, completed: null);
        player.Shot<SkillSelection>();
    }

    private static void Show(GameDriver player, string name, float firingAfter, float skillAfter)
    {
        // "Chainsaw" parses, so it is a crate weapon and HeroGun stays null; "HeroGun1" does not,
        // so it is passed on as the hero gun.
        var isHeroGun = !Enum.TryParse<WeaponEnum>(name, out _);
        var weapon = player.StartTrial(name, new() { WeaponLevel = MiddleStage, OnTheirLevel = !isHeroGun, HeroGun = isHeroGun ? name : null });
        var isMelee = weapon is Game.Weapons.Melee.Chainsaw or DianZuan or Game.Weapons.Melee.Hammer;
        Stage(isMelee);
        player.Fight(firingAfter);
        player.Shot($"Weapon-{name}");

        Stage(isMelee);
        weapon.UseSkill();
        player.Fight(skillAfter);
        player.Shot($"Weapon-{name}-skill");
        // Heroes end here with two pictures, since the cards below are looked up by crate weapon.
        if (weapon.ToWeaponEnum == WeaponEnum.HERO)
            return;

        player.Fight(6);
        foreach (var card in BuffDataManager.ToWeaponBuff[weapon.ToWeaponEnum].ToBuffTypeList.Keys)
            Arsenal.Take(weapon.ToWeaponEnum, card);
        Stage(isMelee);
        player.Fight(2.6f);
        player.Shot($"Weapon-{name}-cards");

        void Stage(bool isClose)
        {
            // Broadcast before the new crowd is added, so the event is not raised with those
            // robots already on the road. Melee weapons get their crowd from 2, the others from
            // 6.5.
            EventCenter.Broadcast(LevelEnemyEnum.BoomAIPlayerGameing, true);
            player.AddCrowd(from: isClose ? 2 : 6.5f);
        }
    }
}
