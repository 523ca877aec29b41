namespace CrateConvoy.Playtest.Driving;

/// <summary>One crate weapon against a steady stream of a level's own robots, to compare the weapons of a position.</summary>
public static class Sparring
{
    /// <summary>Robots on the road at once, as many as a busy stretch of a level holds.</summary>
    public const int BusyRoad = 12;

    private const float Ahead = 8;

    /// <summary>Each time, a robot comes in each lane until the road holds the crowd.</summary>
    private const float SpawnEvery = 0.4f;
    private static readonly float[] Lanes = [-0.5f, 0, 0.5f];

    /// <summary>
    /// The health that the weapon takes off the robots in so many seconds. Every weapon meets the same robots in the
    /// same order; hits beyond a robot's last health count for nothing. The convoy stands still and cannot lose.
    /// </summary>
    /// <param name="player">Who plays.</param>
    /// <param name="weapon">A kind of crate weapon.</param>
    /// <param name="level">The campaign's level, from 0, whose robots come.</param>
    /// <param name="weaponLevel">The weapon's level, bought with the same gold whatever the weapon.</param>
    /// <param name="seconds">How long to fight.</param>
    /// <param name="crowd">The robots that are kept on the road.</param>
    public static long Spar(
        this GameDriver player, WeaponEnum weapon, int level, int weaponLevel, float seconds, int crowd = BusyRoad)
    {
        player.StartTrial(weapon.ToString(), new() { Level = level, WeaponLevel = weaponLevel });
        var road = LevelManager.Instance.CurrentLevel;
        var number = LevelManager.Instance.GetLevelConfig().Level;
        var rows = DataMananger.aiConfig.items.Where(row => row.Level == number).ToArray();
        Dictionary<EntityNature, int> healthLeft = [];
        var taken = 0L;
        List<AIPlayer> robots = [];

        for (var (time, spawned) = (0f, 0); time < seconds; time += SpawnEvery)
        {
            robots.RemoveAll(robot => robot.Nature.IsDealth || !robot.Node.IsActive);
            for (var lane = 0; lane < Lanes.Length && robots.Count < crowd; lane++)
            {
                var place = new Vector3(road.GetLevelProgress + Ahead, 1, Lanes[spawned % Lanes.Length]);
                var row = rows[spawned++ % rows.Length];
                var robot = EntityMananger.Instance.CreateAIEntity(row, road.ToLevelEnemy.Node, place)!;
                robot.AIInit(row, 0);
                Follow(robot.Nature);
                robots.Add(robot);
            }

            player.Fight(SpawnEvery);
        }

        return taken;

        // A pooled robot comes back with the same stats object, so each one is followed once and refilled on return.
        void Follow(EntityNature nature)
        {
            if (healthLeft.TryAdd(nature, nature.toHp))
                nature.HPChangeEvent += (change, _) => Count(nature, change);
            else
                healthLeft[nature] = nature.toHp;
        }

        void Count(EntityNature nature, int change)
        {
            var hit = Math.Min(-change, healthLeft[nature]);
            if (hit <= 0)
                return;
            healthLeft[nature] -= hit;
            taken += hit;
        }
    }

    /// <summary>The gold that takes a weapon from its purchase to this level.</summary>
    public static int GoldFor(WeaponEnum weapon, int weaponLevel) =>
        DataMananger.boxWeaponConfig.items
            .Where(row => row.WeaponType == (int)weapon && row.Level < weaponLevel)
            .Sum(row => row.LevelUse);
}
