/*
 * Checks how robots approach, block and shoot at the convoy, and how buildings produce them. Most
 * tests place robots by hand in a quiet battle at a chosen distance ahead, let the fight run, and
 * measure positions, speed or lost health. The last one uses a building's own production instead.
 */
namespace CrateConvoy.Game.Tests.Battle;

public sealed class RobotTests : BattleTest
{
    [GameTheory]
    [InlineData(0, 1)]
    [InlineData(1, 0.9f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.3f)]
    public void Melee_robots_in_contact_slow_the_convoy(int robots, float share)
    {
        var convoy = StartQuietBattle();
        // Lanes are -0.5, 0 and 0.5, so three robots stand side by side rather than behind each
        // other.
        for (var lane = 0; lane < robots; lane++)
            Player.AddRobot("Biter", ahead: 3, lane: (lane - 1) * 0.5f);
        // Time for the robots to make contact, so that the measured two seconds hold only the
        // slowed speed.
        Player.Fight(4);

        var before = convoy.Node.Position.X;
        Player.Fight(2);

        Assert.Equal(convoy.Nature.MoveSpeed * share, (convoy.Node.Position.X - before) / 2, tolerance: 0.02);
    }

    [GameFact]
    public void Crowd_climbs_into_a_pile_that_stops_the_convoy_until_it_is_gone()
    {
        var convoy = StartQuietBattle();
        // Five rows of three. The division is on whole numbers, so robot 7 is in row 2, at 4 + 2 *
        // 1.2 = 6.4 ahead and in the middle lane.
        List<AIPlayer> crowd =
            [.. Enumerable.Range(0, 15).Select(i => Player.AddRobot("Biter", 4 + i / 3 * 1.2f, (i % 3 - 1) * 0.5f))];

        // TempSpeedSlow is the speed the convoy has at the moment: 0 when it is held, and the full
        // MoveSpeed once the way is free.
        Player.FightUntil(() => convoy.Move.TempSpeedSlow == 0 && convoy.AITrriger.GetColliderCount() >= 4, 20);
        var held = convoy.Node.Position.X;
        Player.Fight(0.3f);

        Assert.Equal(held, convoy.Node.Position.X, tolerance: 0.05);
        Assert.Contains(crowd, robot => robot.Node.Position.Y > 0.9f);
        // None may push through the convoy or sink into the ground, however tight the pile gets.
        Assert.All(crowd, robot => Assert.True(robot.Node.Position.X > held + 1.5f && robot.Node.Position.Y > -0.05f));
        Assert.True(convoy.GetSortSelfBox()[0].Nature.toHp < Tough);

        Player.StopProduction();
        Player.Frames(2);
        Assert.Equal(convoy.Nature.MoveSpeed, convoy.Move.TempSpeedSlow);
    }

    [GameTheory]
    [InlineData("Gunner")]
    [InlineData("Mortar")]
    public void Ranged_robot_stops_at_a_distance_and_shoots(string template)
    {
        var convoy = StartQuietBattle();
        // With the convoy halted, a change in distance can come only from the robot.
        convoy.Move.PlayStop();
        var robot = Player.AddRobot(template, ahead: 10);

        Player.FightUntil(() => convoy.SelfBoxList.Exists(box => box.Nature.toHp < Tough), 15);
        var place = robot.Node.Position.X;
        Player.Fight(2);

        Assert.Equal(place, robot.Node.Position.X, tolerance: 0.01);
        Assert.InRange(place - convoy.Node.Position.X, 4, 8);
    }

    [GameTheory]
    [InlineData("Copter")]
    [InlineData("Bat")]
    public void Flyer_keeps_to_its_band_and_shoots(string template)
    {
        // The band may be overshot by this much, since a flyer is looked at while it is moving.
        const float OneStep = 1.5f;
        var convoy = StartQuietBattle();
        convoy.Move.PlayStop();
        var flyer = (AIFlyPlayer)Player.AddRobot(template, ahead: 10);
        Player.Fight(8);

        // 100 looks at 0.3 s apart watch the flyer for 30 seconds, after 8 seconds to get into its
        // band.
        for (var look = 0; look < 100; look++)
        {
            Player.Fight(0.3f);
            Assert.InRange(flyer.Node.Position.X - convoy.Node.Position.X, flyer.ToMinX - OneStep, flyer.ToMaxX + OneStep);
            Assert.InRange(flyer.Node.Position.Y, flyer.ToMinY - OneStep, flyer.ToMaxY + OneStep);
        }

        Assert.Contains(convoy.SelfBoxList, box => box.Nature.toHp < Tough);
    }

    [GameTheory]
    [InlineData("Biter")]
    [InlineData("Roller")]
    [InlineData("Stomper")]
    [InlineData("Brute")]
    [InlineData("Crusher")]
    public void Melee_robot_reaches_a_hero_on_a_bare_cart(string template)
    {
        StartQuietBattle(crates: 0);
        Player.AddRobot(template, ahead: 5, lane: 0.5f);
        Player.FightUntil(() => Hero.Nature.GetHPScale() < 1, 10);
    }

    [GameFact]
    public void Robot_from_a_distant_building_comes_into_view_and_is_tougher_late_in_the_level()
    {
        var convoy = StartQuietBattle();
        var early = Player.AddRobot("Biter", ahead: 25);
        // 25 was asked for, but a robot from that far is brought in to 11 ahead.
        Assert.Equal(convoy.Node.Position.X + 11, early.Node.Position.X);

        // Moves the convoy far along the level, where the last difficulty entry applies.
        convoy.Node.Position = Vector3.UnitX * 500;
        var late = Player.AddRobot("Biter", ahead: 5);
        var (level, row) = (LevelManager.Instance.CurrentLevel, late.ToAIConfig!);

        var difficulty = level.ToConfig.Difficulty + level.LevelDifficultyConfig[^1].Add;
        // The addition is cut to a whole number before it is added: 15 health at difficulty 0.5
        // gives 15 + 7 = 22.
        Assert.Equal(row.HP + (int)(difficulty * row.HP), late.Nature.toHp);
        Assert.True(late.Nature.toHp > early.Nature.toHp);
    }

    [GameFact]
    public void Production_waits_while_paused_and_while_the_field_is_full()
    {
        Player.StartBattle(new(WeaponEnum.None) { BoxLevel = int.MaxValue });
        Hero.ToBackWeapon();
        Player.WaitFor<BuilderEntity>().MaxEnemy = 2;

        EventCenter.Broadcast(GMEvent.PAUSE_ENEMY);
        Player.Fight(5);
        Assert.Empty(Player.FindAll<AIPlayer>());

        EventCenter.Broadcast(GMEvent.Continue_ENEMY);
        Player.Fight(8);
        // Exactly 2 shows both that production went on after the pause and that it stopped at
        // MaxEnemy.
        Assert.Equal(2, Player.FindAll<AIPlayer>().Count);
    }
}
