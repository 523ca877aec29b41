/*
 * Plays whole levels and checks how they are won, lost, cleared away and repeated. Most of it goes
 * through the player's own input and waits, with a few broadcasts to force an end. Census and
 * Listeners look at what a finished battle leaves behind, in the scene and in the event table,
 * while PlayAndTrace turns a battle into text so that two runs can be compared.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace CrateConvoy.Game.Tests.Battle;

public sealed class LevelTests : BattleTest
{
    [GameFact]
    public void Strong_loadout_drives_from_building_to_building_and_wins()
    {
        var convoy = Player.StartBattle(Strong);
        var ends = Record(LevelEnemyEnum.EndGame);
        var enemies = LevelManager.Instance.CurrentLevel.ToLevelEnemy;
        List<float> fallen = [];
        // The position is read while the event is being handled, when CurrentBuilder is still the
        // building that fell.
        EventCenter.AddListener<int>(LevelEnemyEnum.BuilderDeath, _ => fallen.Add(enemies.CurrentBuilder!.Node.Position.X));

        Player.FightUntil(() => Player.Find<BoxReward>() is not null);

        var spacings = enemies.ToLevelConfig.LevelLength;
        // Spacings are distances from one building to the next, so places are running sums: 20,
        // 30, 25 would give 20, 50, 75. Comparing whole lists also checks the number and order of
        // falls.
        Assert.Equal(spacings.Select((_, i) => (float)spacings.Take(i + 1).Sum()), fallen);
        Assert.Single(ends);
        Assert.Equal(GameOverState.WinNext, BattingPanelManager.Instance.ToGameOverState);
        Assert.Equal(0, convoy.SelfBoxNumber);
    }

    [GameFact]
    public void Hero_without_crates_is_overrun()
    {
        Player.StartBattle(new());
        var deaths = Record(SelfHeroDeath.Die);

        Player.FightUntil(() => Player.Find<GameOverPanel>() is not null);
        // Leaves time for a second death broadcast, which the single entry below would then
        // reveal.
        Player.Seconds(3);

        Assert.Single(deaths);
        Assert.Null(Player.Find<SelfHeroCar>());
        Assert.Equal(0, GameDataManager.GetData.LevelIndex);
    }

    [GameFact]
    public void Convoy_stops_short_of_the_building_and_the_road_keeps_pace()
    {
        var convoy = StartQuietBattle();
        var road = LevelManager.Instance.CurrentLevel.ToLvBackground!.ToSpriteList[^1];
        var tile = road.Sprite!.Bounds.Width / Screen.PixelsPerUnit;

        Player.FightUntil(() => !convoy.Move.IsRun);

        Assert.Equal(Player.WaitFor<BuilderEntity>().Node.Position.X - 11, convoy.Node.Position.X, tolerance: 0.11);
        // Scroll is a fraction of one tile, so only the remainder of the convoy's position counts.
        // With a tile of 20 and the convoy at 50, the remainder is 10 and the scroll 0.5.
        Assert.Equal(convoy.Node.Position.X % tile, road.Scroll * tile, tolerance: 0.05);
    }

    [GameFact]
    public void Ten_losses_leave_as_much_behind_as_one()
    {
        Player.PrepareBattle(new(WeaponEnum.Chainsaw, WeaponEnum.SniperGun));
        GameConfig.Instance.haveAdInter = false;
        LoseAndReplay();
        // The baseline is taken after one full round, so that things created once and kept are in
        // both counts and only growth per round makes a difference.
        var afterOne = Census();

        for (var loss = 2; loss <= 10; loss++)
            LoseAndReplay();

        Assert.Equal(afterOne, Census());
    }

    [GameFact]
    public void Dying_robots_and_shots_in_the_air_go_back_to_their_pools_with_the_level()
    {
        Player.StartBattle(Strong);
        var shot = Player.WaitFor<BaseBullet>(seconds: 30);
        var robot = Player.AddRobot("Biter", ahead: 9);
        // Leaves the robot in the middle of dying when the level is cleared, with the shot found
        // just before.
        robot.Nature.GoDie(force: false);

        UIManager.Instance.Run(Teardown.ClearBattle());
        Player.WaitUntilGone<Level>();

        // Alive but not live means that the object still exists and is out of play, as one waiting
        // in a pool is.
        Assert.All<Component>([robot, shot], left => Assert.True(left.IsAlive && !left.IsLive));
        Assert.DoesNotContain(robot, Listeners());
    }

    [GameFact]
    public void Same_seed_and_input_give_the_same_battle_also_on_a_system_that_writes_a_decimal_comma()
    {
        var first = PlayAndTrace();
        Restart(() =>
        {
            // Files saved by the first run would give the second a different start.
            Array.ForEach(Directory.GetFiles(Player.Host.Folder.Root), File.Delete);
            var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
            // The invariant culture itself is read-only; its clone can be changed.
            var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            (decimalComma.NumberFormat.NumberDecimalSeparator, decimalComma.NumberFormat.NumberGroupSeparator) = (",", ".");
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = decimalComma;
            try
            {
                Assert.Equal(first, PlayAndTrace());
            }
            finally
            {
                (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
            }
        });
    }

    private static string[] PlayAndTrace()
    {
        Player.StartBattle(Strong with { WeaponLevel = 1 });
        List<string> trace = [];
        for (var second = 0; second < 40; second++)
        {
            Player.Fight(1);
            // The pointer moves down by 10 each second, from 600 to 990, so that the aim changes
            // during the run and input is part of what must repeat.
            Player.Tap(new Vector2(900, 600 + second * 10));
            trace.AddRange(Player.FindAll<Entity>()
                .Select(entity => $"{entity.Node.Name} {entity.Node.Position} {entity.Nature.toHp}"));
            trace.AddRange(Player.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text));
        }

        return [.. trace];
    }

    /// <summary>Gives up in the thick of it, with robots dying and shots in the air.</summary>
    private static void LoseAndReplay()
    {
        Player.PressStart();
        Player.FightUntil(() => Player.FindAll<AIPlayer>().Exists(robot => robot.Nature.IsDealth));
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        var panel = Player.WaitFor<GameOverPanel>();
        // Finding the panel does not yet mean that its button can be tapped.
        Player.WaitUntil(() => GameDriver.CanReach(panel.BtnRePlay));
        Player.Tap(panel.BtnRePlay);
        Player.WaitFor<BattleUI>();
        // The round ends at the battle screen before the start, which is where the next call's
        // PressStart begins.
        Player.Seconds(5);
    }

    /// <summary>
    /// What is in the scene and what listens, by class. Pools grow to the busiest moment so far, so what waits in them is
    /// left out, except for fighters: those must have stopped listening.
    /// </summary>
    private static (int Nodes, string Listeners) Census()
    {
        static bool Waits(Node node) => node.IsAlive && !node.IsActiveInScene && node.IsUnder(PoolManager.Instance.Node);

        // Fighters are counted even while they wait in a pool, so one that still listens there
        // changes the result. Sorting by name keeps the text independent of the table's order.
        var listeners = Listeners()
            .Where(target => target is Entity || target is not Component component || !Waits(component.Node))
            .CountBy(target => target.GetType().Name)
            .OrderBy(count => count.Key);
        return (Player.Scene.Root.Tree().Count(node => !Waits(node) && node.Find<Pool>() is null), string.Join(' ', listeners));
    }

    private static IEnumerable<object> Listeners()
    {
        // The table is private, so it is fetched by name; renaming the field breaks this at run
        // time, not at compile time.
        var hidden = typeof(EventCenter).GetField("m_EventTable", BindingFlags.NonPublic | BindingFlags.Static)!;
        var table = (IDictionary)hidden.GetValue(null)!;
        // A delegate to a static method has no target, so the delegate itself stands in for it.
        return table.Values.OfType<IEnumerable<Delegate>>().SelectMany(all => all).Select(one => one.Target ?? one);
    }
}
