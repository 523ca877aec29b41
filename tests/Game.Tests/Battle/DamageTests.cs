/*
 * Covers damage, death and timed effects on robots, buildings and the hero's side. The tests start
 * a quiet battle, place a robot or building with known health, and either record its health
 * changes or count how often something happens. CountingBuff and its helper Start let a test watch
 * an effect's end and run code within its tick.
 */
namespace CrateConvoy.Game.Tests.Battle;

public sealed class DamageTests : BattleTest
{
    /// <summary>What moving a node to another parent, or turning a force into a velocity and back, may lose.</summary>
    private const float Rounding = 1e-4f;

    [GameFact]
    public void Listener_cannot_kill_the_dying_a_second_time()
    {
        StartQuietBattle();
        var (robot, deaths) = (Player.AddRobot("Biter", ahead: 8), 0);
        robot.Nature.HPDeathEvent += _ =>
        {
            // Only the first death calls GoDie again, from inside the event. If that nested call
            // raised the event once more, the count would reach 2, and the guard keeps such a
            // failure from recursing forever.
            if (++deaths == 1)
                robot.Nature.GoDie(force: false);
        };

        robot.Nature.GoDie(force: false);

        Assert.Equal(1, deaths);
    }

    [GameFact]
    public void Building_reused_for_the_next_stop_is_born_alive()
    {
        StartQuietBattle();
        var enemies = LevelManager.Instance.CurrentLevel.ToLevelEnemy;
        var (building, robot) = (enemies.CurrentBuilder!, Player.AddRobot("Biter", ahead: 8));
        // The second stop is made to ask for the kind of building that stands at the first, so the
        // same object can serve both.
        enemies.ToLevelConfig.BuilderList[1] = building.ToConfig.BuilderID;

        EventCenter.Broadcast(GMEvent.BOOM_BUILDER);

        // Being the same object is what makes the next check count: its dead state from the first
        // stop must have been reset.
        Assert.Same(building, enemies.CurrentBuilder);
        Assert.False(building.Nature.IsDealth);
        Assert.True(robot.Nature.IsDealth);
    }

    [GameTheory]
    [InlineData(1000, 50, 9)]
    [InlineData(60, 50, 1)]
    [InlineData(450, 1000, 4)]
    public void Hits_knock_gold_out_of_a_building(int attack, int hp, int gold)
    {
        StartQuietBattle();
        var building = Player.WaitFor<BuilderEntity>();
        building.Nature.toHp = hp;

        HurtMananger.Instance.PlayBuff(Hero, building, attack);

        // The gold is not capped by the health that was left: 1000 against 50 gives 9, while 60
        // against the same 50 gives 1.
        Assert.Equal(gold, BattingPanelManager.Instance.TempGold);
    }

    [GameFact]
    public void Burn_hits_at_once_and_every_second_and_a_second_one_only_prolongs_it()
    {
        StartQuietBattle();
        var robot = Player.AddRobot("Biter", ahead: 10, hp: Tough);
        var hits = RecordHPChanges(robot);

        BuffManager.DoBuffFireLong(robot, time: 1, hurt: 7.9f, HurtColor.Red);
        // The second burn brings its longer time but not its damage of 100. Hits fall at 0, 1, 2
        // and 3 seconds, and 7.9 is cut to 7. Six seconds of fighting leave room for a surplus hit
        // to show.
        BuffManager.DoBuffFireLong(robot, time: 3.5f, hurt: 100, HurtColor.Red);
        Player.Fight(6);

        Assert.Equal([-7, -7, -7, -7], hits);
    }

    [GameFact]
    public void Renewed_freeze_lasts_as_long_again_as_it_has_lasted()
    {
        StartQuietBattle();
        var robot = (AIWalker)Player.AddRobot("Biter", ahead: 10, hp: Tough);
        BuffManager.DoBuffBingDong(robot, time: 2, num: 1, HurtColor.LightBlue);
        Player.Fight(1.9f);

        // The freeze has lasted 1.9 s here, so it should now end near 3.8 s, not at 2 or 2.9. The
        // checks at 3.7 s and 3.9 s lie on either side of that.
        BuffManager.DoBuffBingDong(robot, time: 1, num: 1, HurtColor.LightBlue);
        Player.Fight(1.8f);
        Assert.True(robot.ToBingDongEffect!.IsActive && robot.ToWeapon!.ToPauseAttack && robot.AIRigibody.Velocity.X == 0);

        Player.Fight(0.2f);
        Assert.True(!robot.ToBingDongEffect.IsActive && robot.AIRigibody.Velocity.X < 0);
    }

    [GameFact]
    public void Effect_whose_own_tick_kills_is_finished_once()
    {
        StartQuietBattle();
        var robot = Player.AddRobot("Biter", ahead: 10, hp: 10);
        var (bystander, killer) = (Start(robot, id: 1, time: 9), Start(robot, id: 2, time: 0));
        // The robot has exactly 10 health, so this tick kills it while its effects are being
        // updated. Death ends both effects, and neither may be finished a second time.
        killer.Ticked = () => robot.Nature.HPChange(-10);

        Player.Frames(3);

        Assert.Equal((1, 1), (bystander.Finishes, killer.Finishes));
    }

    [GameFact]
    public void Bubble_shields_its_robot_until_it_bursts_and_nothing_starts_on_the_dead()
    {
        StartQuietBattle();
        var robot = Player.AddRobot("Biter", ahead: 8, hp: 10);
        var hits = RecordHPChanges(robot);

        BuffManager.DoBuffFly(robot, time: 1, hurt: 50, HurtColor.Green);
        HurtMananger.Instance.HurtAtoB(Hero, robot);
        // The hero's hit lands during the bubble and must leave no record, so the burst's 50 is
        // the only change. The limit of 1.1 s just covers the bubble's one second.
        Player.FightUntil(() => robot.Nature.IsDealth, 1.1f);
        // The robot is dead by now, so this slow must not be added to its effects.
        BuffManager.DoSlow(robot, time: 5, num: 0.5f);

        Assert.Equal([-50], hits);
        Assert.True(robot.Node.Position.Y > 3);
        Assert.Empty(robot.Buff.GetBuff(BuffType.Slow));
    }

    [GameFact]
    public void Burst_of_numbers_each_leave_the_robot_with_a_kick_of_their_own_and_no_more_than_26_show()
    {
        StartQuietBattle();
        var robot = Player.AddRobot("Biter", ahead: 6, hp: Tough);
        var shown = Canvas3D.Instance.TextTransform.Children;

        // A white number is shown at most every 0.15 s, so the burst is of the colours that always show.
        for (var hit = 0; hit < 12; hit++)
            robot.Nature.HPChange(-(hit + 1) * 1111, null, (HurtColor)(hit % 5 + 1), force: true);

        Assert.Equal(12, shown.Count);
        var kicks = new HashSet<Vector2>();
        // The numbers are read before another frame runs, while they still sit at the robot and
        // carry nothing but their starting push.
        for (var i = 0; i < shown.Count; i++)
        {
            var (number, body) = (shown[i], shown[i].Get<Hurt3D>().ToRig);
            Assert.True(Vector3.Distance(robot.UITransform!.Position, number.Position) < Rounding, $"{number.Position}");
            // Turns the velocity back into the random kick: velocity is kick times Forece times
            // step length divided by mass, so the same factors are undone here.
            var kick = body.Velocity.XY() * body.Mass / (Clock.StepLength * number.Get<Hurt3D>().Forece);
            Assert.InRange(kick.X, -0.3f - Rounding, 0.3f + Rounding);
            Assert.InRange(kick.Y, 0.6f - Rounding, 1f + Rounding);
            kicks.Add(kick);
        }

        // A set drops equal kicks, so 12 entries prove that no two numbers share one.
        Assert.Equal(12, kicks.Count);
        for (var hit = 0; hit < 30; hit++)
            robot.Nature.HPChange(-1, null, HurtColor.Red, force: true);
        // 12 and 30 hits ask for 42 numbers, of which 26 remain.
        Assert.Equal(26, shown.Count);
    }

    [GameFact]
    public void Robots_spare_the_hero_while_a_crate_is_in_range()
    {
        var convoy = StartQuietBattle(crates: 1);
        var range = Player.AddRobot("Gunner", ahead: 3).ToWeapon!.ToCollider;
        // Puts the range over the hero, so that hero and crate are both candidates; the two frames
        // let the collider notice them.
        range.Node.Position = Hero.Node.Position;
        Player.Frames(2);
        Assert.Same(convoy.SelfBoxList[0], range.GetEnemyMin());

        convoy.SelfBoxList[0].Nature.GoDie(force: false);
        // No frame runs after the crate's death, so the choice itself must pass over the dead
        // rather than wait for the collider to drop them.
        Assert.Same(Hero, range.GetEnemyMin());
    }

    private static CountingBuff Start(Entity entity, int id, float time)
    {
        var buff = BuffData.Create<CountingBuff>(entity, new() { BuffId = id, Time = time });
        entity.Buff.AddBuff(buff);
        return buff;
    }

    private sealed class CountingBuff : BuffCommon
    {
        public int Finishes { get; private set; }

        public Action? Ticked { get; set; }

        /// <summary>
        /// Without a Ticked action the effect does nothing, as the bystander shows.
        /// </summary>
        protected override void OnUpdate(float delayTime) => Ticked?.Invoke();

        protected override void OnFinsh() => Finishes++;
    }
}
