namespace CrateConvoy.Game.Tests.Weapons;

/// <summary>The base of tests that watch weapons in a real battle.</summary>
public abstract class ArsenalTest : GameTest
{
    protected static SelfCollent Convoy => LevelRoot.Current!.Convoy!;

    /// <summary>A list that gathers every change of these entities' health from now on; damage is positive.</summary>
    protected static List<(int Damage, HurtColor Color)> Watch(params IEnumerable<Entity> entities)
    {
        List<(int, HurtColor)> hits = [];
        foreach (var entity in entities)
            entity.Nature.HPChangeEvent += (change, color) => hits.Add((-change, color));
        return hits;
    }

    /// <summary>A robot that stays where it is put.</summary>
    protected static AIPlayer AddDummy(float ahead, float lane = 0, int hp = Arsenal.Tough)
    {
        var robot = Player.AddRobot("Biter", ahead, lane, hp);
        robot.Node.Position = robot.Node.Position with { Y = 0 };
        robot.Nature.ChangeSpeed(0);
        return robot;
    }

    /// <summary>Draws from a pool until it hands out this very object again.</summary>
    protected static void Reuse<T>(T pooled, Func<T> draw) where T : class =>
        Assert.Contains(Enumerable.Range(0, 100), _ => draw() == pooled);

    protected static void ClearRoad() => EventCenter.Broadcast(LevelEnemyEnum.BoomAIPlayerGameing, true);

    protected static List<T> InFlight<T>() where T : class => LevelRoot.Current!.Effects.FindAllBelow<T>();

    /// <summary>How many projectiles of a class leave in each of the coming frames.</summary>
    protected static List<int> CountLaunches<T>(float seconds) where T : TopBullet
    {
        List<int> launches = [];
        for (var frame = 0; frame < seconds * GameDriver.FramesPerSecond; frame++)
        {
            Player.Frames();
            launches.Add(InFlight<T>().Count(shot => shot.TimeUpdate == 0));
        }

        return launches;
    }
}
