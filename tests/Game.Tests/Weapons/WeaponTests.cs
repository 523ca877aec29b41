/*
 * Plays each weapon in a trial battle and checks its ordinary fire, its skill and its return to
 * normal afterwards. Most tests start a trial, place dummies or a crowd, collect hits through
 * Watch, use the skill and let the battle run for a set time. StateOf turns all that a skill may
 * alter into one string, so that two moments can be compared, and Shows tells whether a skill's
 * own node is in the battle. A new weapon needs an entry in SkillSigns, and any new state that its
 * skill changes belongs in StateOf.
 */
namespace CrateConvoy.Game.Tests.Weapons;

public sealed class WeaponTests : ArsenalTest
{
    /// <summary>
    /// Seconds, used twice: as the limit for a skill's sign to appear, and then as the time after
    /// which the skill must be over and its traces gone.
    /// </summary>
    private const float LongestSkill = 6;

    // The laser's skill: the beam comes out after its wind-up and is put away for its wind-down.
    private const double WindUp = 0.2;
    private const double WindDown = 0.5;

    /// <summary>Each weapon, with the name of a node that only its skill brings into the battle.</summary>
    private static readonly Dictionary<string, string> SkillSigns = new()
    {
        ["Chainsaw"] = "ChainsawBullet",
        ["DianZuan"] = "ToMoveA",
        ["GongChengChui"] = "SiegeBoom",
        ["FireGun"] = "EffectSkill",
        ["PaoPaoQiang"] = "IceLook",
        ["SniperGun"] = "BoomBullet",
        ["JiGuang"] = "ToFloorEffect",
        ["HuoJian"] = "SalvoRocket",
        ["HeroGun1"] = "FireBoom",
        ["HeroGun2"] = "effect_huixue",
        ["HeroGun3"] = "HeroSalvoMissile",
        ["HeroGun4"] = "PenHuo",
    };

    public static TheoryData<string> Weapons => [.. Arsenal.All];

    public static IEnumerable<object[]> WeaponsOnBothLevels =>
        Arsenal.All.SelectMany(name => new object[][] { [name, false], [name, true] });

    [GameTheory]
    [MemberData(nameof(WeaponsOnBothLevels))]
    public void Weapon_hurts_enemies_and_is_itself_again_after_its_skill(string name, bool againstBoss)
    {
        var weapon = Player.StartTrial(name, new() { Boss = againstBoss ? 1 : null, WeaponLevel = 1 });
        List<Entity> enemies = againstBoss ? [Player.WaitFor<AIBigBoss>()] : [.. Player.AddCrowd()];
        // An attack of 1 and a large health keep both sides alive through the whole test, so a
        // lack of hits can only come from the weapon.
        enemies.ForEach(enemy => enemy.Nature.ResetNature(1, Arsenal.Tough));
        var hits = Watch(enemies);
        Player.FightUntil(() => hits.Count > 0, seconds: 30);

        // Read only after the first hit, when the weapon is known to be firing. The hits are
        // cleared after the skill, so that the last wait needs a new one.
        var before = StateOf(weapon);
        weapon.UseSkill();
        Player.FightUntil(() => Shows(SkillSigns[name]), LongestSkill);
        Player.Fight(LongestSkill);

        Assert.Equal(before, StateOf(weapon));
        Assert.False(Shows(SkillSigns[name]));
        hits.Clear();
        Player.FightUntil(() => hits.Count > 0, seconds: 30);
    }

    [GameTheory]
    [MemberData(nameof(Weapons))]
    public void Weapon_that_is_pooled_in_mid_skill_comes_back_as_new(string name)
    {
        var weapon = Player.StartTrial(name);
        var fresh = StateOf(weapon);
        // The two moments catch a skill in different phases. For the laser, 0.1 falls within the
        // wind-up of 0.2 seconds and 0.8 comes after it.
        foreach (var seconds in new[] { 0.1f, 0.8f })
        {
            weapon.UseSkill();
            Player.Fight(seconds);

            Reuse(weapon, () => Convoy.Mount(name));
            Assert.Equal(fresh, StateOf(weapon));
        }
    }

    /// <summary>
    /// The numbers are the seconds to wait after the skill starts, then how far ahead of the convoy
    /// and how high the aim must lie.
    /// </summary>
    [GameTheory]
    [InlineData("SniperGun", 0.4f, 7.5f, 1)]
    [InlineData("FireGun", 0.6f, 10, 0)]
    [InlineData("HuoJian", 0.5f, 6, 8)]
    [InlineData("JiGuang", 0.1f, 2, 0.1f)]
    public void Skill_aims_from_the_convoy_of_a_boss_level(string name, float after, float ahead, float height)
    {
        var weapon = Player.StartTrial(name, new() { Boss = 1 });

        weapon.UseSkill();
        Player.Fight(after);

        // The laser's direction is measured from GetPosition, that of the others from their node.
        // Only the angle in the XY plane is compared, in degrees, so the length of ToLookTarget
        // does not matter.
        var from = weapon is JiGuangGun ? weapon.GetPosition : weapon.Node;
        var wanted = Convoy.Node.Position + new Vector3(ahead, height, 0) - from.Position;
        Assert.Equal(wanted.XY().Angle(), weapon.ToLookTarget.XY().Angle(), tolerance: 1);
    }

    [GameTheory]
    [InlineData(null)]
    [InlineData(1)]
    public void Heal_goes_to_the_weakest_part_of_the_convoy(int? boss)
    {
        var gun = Player.StartTrial("HeroGun2", new() { Boss = boss });
        var (crate, hero) = (Convoy.GetSortSelfBox()[0], gun.ToEntity);
        // The crate loses half of Tough and the hero a quarter, which makes the crate the weakest.
        // Watching starts only afterwards, so these losses are not among the hits. A heal shows up
        // as negative damage.
        crate.Nature.HPChange(-Arsenal.Tough / 2);
        hero.Nature.HPChange(-Arsenal.Tough / 4);
        var (onCrate, onHero) = (Watch(crate), Watch(hero));

        gun.UseSkill();

        Assert.Equal(-HeroCardManager.GetSkillHP(false), Assert.Single(onCrate).Damage);
        Assert.Empty(onHero);
    }

    [GameTheory]
    [InlineData("SniperGun", true)]
    [InlineData("FireGun", true)]
    [InlineData("Chainsaw", false)]
    [InlineData("DianZuan", false)]
    [InlineData("JiGuang", false)]
    public void Only_the_machine_gun_and_the_flamethrower_pause_to_cool(string name, bool pauses)
    {
        var weapon = Player.StartTrial(name);
        var hits = Watch(AddDummy(2.5f));
        // All five weapons reach this lock, but only two of them stop hitting during it. The 0.3
        // seconds that follow let shots already under way land before the count starts.
        Player.FightUntil(() => weapon is { IsLockAttack: true, ToCurrentPower: > 2.5f }, seconds: 10);
        Player.Fight(0.3f);

        hits.Clear();
        Player.Fight(1);
        Assert.Equal(pauses, hits.Count == 0);
        // By now 1.3 seconds of the lock have passed, so it may last 1.8 at most. The hits are
        // cleared once more because a weapon that never paused has gone on adding to them.
        Player.FightUntil(() => !weapon.IsLockAttack, seconds: 0.5f);
        hits.Clear();
        Player.FightUntil(() => hits.Count > 0, seconds: 1);
    }

    [GameFact]
    public void Laser_sweep_burns_where_it_ended_until_the_wind_down_is_over()
    {
        var laser = (JiGuangGun)Player.StartTrial("JiGuang");
        var robot = AddDummy(laser.SkillEndPos.X);
        List<double> ticks = [];
        robot.Nature.HPChangeEvent += (_, _) => ticks.Add(Clock.Time);

        var start = Clock.Time;
        laser.UseSkill();
        var beamGone = WindUp + laser.SkillTime;
        Player.Fight((float)(beamGone + WindDown + 1));

        // A second past the wind-down, so that a tick that outlives it is caught.
        var afterTheBeam = ticks.Select(time => Math.Round(time - start, 1)).Where(time => time > beamGone + 0.05);
        Assert.Equal([Math.Round(beamGone + 0.2, 1), Math.Round(beamGone + 0.4, 1)], afterTheBeam);
        Assert.False(laser.ToPowering);
    }

    [GameFact]
    public void Drill_head_runs_out_along_the_turning_barrel_to_its_end_with_the_bit_at_the_road()
    {
        const float BoredDepth = 0.3f;
        var drill = (DianZuan)Player.StartTrial("DianZuan");
        var (skill, pivot) = (drill.ToSkill, drill.GetEuler);
        // Up against the cart, where the bottom crate's barrel points as far down as it ever does.
        var robot = AddDummy(1.5f);
        var (head, end) = (skill.ToMoveA, skill.ToEndB.LocalPosition);
        var bit = head.Child("Sparks")!; // They fly from the bit's point.
        // The drill must have picked the robot as its target before the skill starts, as the
        // barrel is expected to point at it in the end.
        Player.FightUntil(() => drill.TempPlayer == robot, seconds: 3);

        drill.UseSkill();
        for (var frame = 0; frame < 40; frame++)
        {
            var before = head.LocalPosition;
            Player.Frames();
            // Local positions leave out the turning of the barrel. The distance gained towards the
            // end equals the distance moved only on a straight path to it: a step of 0.2 from 3
            // away must leave 2.8, while a sideways step or an overshoot gains less.
            var (moved, closer) = (Vector3.Distance(before, head.LocalPosition),
                Vector3.Distance(before, end) - Vector3.Distance(head.LocalPosition, end));
            var toHead = (head.Position - pivot.Position).XY();
            // The remainder brings the difference into -180 to 180, so that 359° against 1° counts
            // as 2° apart and not 358°. Close to the pivot the head has no meaningful angle, hence
            // the exception for lengths below 0.01.
            var offLine = MathF.IEEERemainder(toHead.Angle() - pivot.Angle, 360);
            Assert.True(
                toHead.Length() < 0.01f || Math.Abs(offLine) < 1, $"The head at {toHead} is off the barrel at {pivot.Angle}°.");
            Assert.True(moved <= skill.MoveSpeed * Clock.Delta + 1e-4f, $"After {frame} frames the head leapt {moved}.");
            Assert.True(Math.Abs(closer - moved) < 1e-4f, $"After {frame} frames the head moved {moved}, {closer} nearer its end.");
            Assert.True(bit.Position.Y > -BoredDepth, $"After {frame} frames the bit is at {bit.Position}.");
        }

        var toRobot = (robot.GetTransform.Position - pivot.Position).XY().Angle();
        Assert.True(skill.IsRunSkill);
        Assert.Equal(toRobot, pivot.Angle, tolerance: 2);
        // The comparison is exact, so the head has to be set on its end and not merely come near
        // it. The skill is still running at this point.
        Assert.Equal(end, head.LocalPosition);
    }

    [GameTheory]
    [InlineData("HeroGun1", true)]
    [InlineData("HeroGun2", true)]
    [InlineData("HeroGun3", false)]
    [InlineData("HeroGun4", true)]
    public void Hero_skills_sound_as_they_start_except_the_missile_salvo(string name, bool sounds)
    {
        var gun = (HeroVehicleGun)Player.StartTrial(name, new() { HeroGun = name });
        // The salvo's template names no sound: one given to it stays silent all the same.
        if (!sounds)
        {
            Assert.Equal("", gun.SkillAudio);
            gun.SkillAudio = "HeroSkill";
        }

        Assert.NotEqual("", gun.SkillAudio);

        gun.UseSkill();

        // No frame runs between the skill and this look, so the sound has to be on a speaker by
        // the time UseSkill returns.
        var speakers = AudioManager.Instance.MyGameObject.FindAllBelow<Speaker>();
        Assert.Equal(sounds, speakers.Exists(speaker => speaker.Sound?.Name == gun.SkillAudio));
    }

    [GameFact]
    public void Initialising_a_running_weapon_again_does_not_raise_its_rate()
    {
        var gun = Player.StartTrial("PaoPaoQiang");
        gun.Init(gun.ToEntity);
        AddDummy(4);

        // AttackSpeed is the time between two launches, so ten of them allow 9 or 10 bubbles. A
        // second firing loop left running by the repeated Init would give about twice as many.
        Assert.InRange(CountLaunches<PaoPaoBullet>(10 * gun.AttackSpeed).Sum(), 9, 10);
    }

    [GameFact]
    public void Hero_skill_used_again_starts_over_and_holds_fire_to_its_end()
    {
        var gun = Player.StartTrial("HeroGun3");
        gun.UseSkill();
        Player.Fight(1);

        // The salvo leaves between 1.5 and 2.5 seconds after a start. The next 1.5 seconds cover 1
        // to 2.5 seconds of the first use, so its missiles would show up here if the second use
        // had not cancelled them.
        gun.UseSkill();
        var early = CountLaunches<Track>(1.5f).Sum();
        Assert.Equal((0, true), (early, gun.ToPauseAttack));
        Assert.Equal(4, CountLaunches<Track>(1).Sum());
        Assert.False(gun.ToPauseAttack);
    }

    [GameFact]
    public void Flame_spares_a_robot_that_left_it_between_two_bursts()
    {
        var gun = Player.StartTrial("FireGun");
        var robot = AddDummy(3);
        var hits = Watch(robot);
        Player.FightUntil(() => hits.Count > 0 && gun.IsLockAttack, seconds: 5);
        Player.Frames(2);

        // The robot is moved during the pause, when no flame is out. The released lock at the end
        // shows that the pause is over, so the absence of hits is not just the weapon still
        // cooling.
        robot.Node.Position += Vector3.UnitX * 6;
        hits.Clear();
        Player.Fight(3);

        Assert.False(gun.IsLockAttack);
        Assert.Empty(hits);
    }

    [GameFact]
    public void Late_rounds_of_a_wide_volley_never_heal()
    {
        var gun = Player.StartTrial("SniperGun");
        Arsenal.Take(WeaponEnum.SniperGun, BuffType.FIXED_SNIPER_BULLET);
        var hits = Watch(Player.AddCrowd(from: 4));

        gun.UseSkill();
        Player.Fight(2);

        // A hit of 0 proves that some rounds were weakened all the way down. Without one, the
        // check for negative damage, which would heal, would say nothing.
        Assert.Contains(hits, hit => hit.Damage == 0);
        Assert.DoesNotContain(hits, hit => hit.Damage < 0);
    }

    [GameFact]
    public void Rocket_launcher_loses_its_extra_volleys_with_the_card()
    {
        var gun = (Gun)Player.StartTrial("HuoJian");
        Arsenal.Take(WeaponEnum.HuoJian, BuffType.HuoJian_ConBullet);
        Assert.Equal(4, gun.ContinueBulletNumber);

        // The cards are reset before the launcher is mounted again, because the number of volleys
        // is checked on the remounted weapon.
        LevelSkillManager.ResetCardItemData();

        Reuse<BaseGun>(gun, () => Convoy.Mount("HuoJian"));
        Assert.Equal(0, gun.ContinueBulletNumber);
    }

    [GameTheory]
    [InlineData("Gunner")]
    [InlineData("Mortar")]
    [InlineData("Copter")]
    [InlineData("Bat")]
    public void Robots_shots_reach_the_convoy(string robot)
    {
        var gun = Player.StartTrial("Chainsaw");
        var hits = Watch(gun.ToEntity, Convoy.TempSelfHeroCar!);

        // The robot gets a large health so that the crate's own weapon does not destroy it before
        // its third hit.
        Player.AddRobot(robot, ahead: 8, lane: 0.5f, hp: Arsenal.Tough);

        Player.FightUntil(() => hits.Count >= 3, seconds: 20);
    }

    /// <summary>
    /// Inactive nodes do not count, so one resting in a pool is not taken for a running skill. The
    /// name is matched by its beginning, so a sign must not also begin the name of a node that
    /// ordinary fire brings in.
    /// </summary>
    private static bool Shows(string nodeName) =>
        LevelRoot.Current!.Node.Tree().Any(node => node.IsActiveInScene && node.Name.StartsWith(nodeName));

    /// <summary>Everything that a skill may change for a while.</summary>
    private static string StateOf(BaseGun gun) => string.Join(
        ", ",
        gun.ToPauseAttack, gun.ToInputDirect, gun.ToPowering, gun.ToRotationSpeed, gun.BulletType, gun.BulletName,
        gun.Node.Get<Collider>().Size,
        gun is Gun volleys ? (volleys.AutoAttack, volleys.BulletNumber, volleys.ContinueBulletNumber) : null,
        gun switch
        {
            DianZuan drill => (drill.IsSkilling, drill.IsSkillRepel, drill.ToSkill.IsRunSkill),
            FireGun flame => (flame.ToChildTrriger.Node.LocalScale, flame.ToChildTrriger.Node.LocalPosition),
            PaoPaoGun bubbles => bubbles.IsSkilling,
            HuoJianGun rockets => rockets.ToSkill,
            JiGuangGun laser => laser.ToSkill.IsActive,
            _ => (object?)null,
        });
}
