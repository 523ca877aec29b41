namespace CrateConvoy.Game.Tests.Battle;

/// <summary>The base of tests that stage a scene of their own in a running battle.</summary>
public abstract class BattleTest : GameTest
{
    /// <summary>More HP than anything takes off during a test.</summary>
    protected const int Tough = 1_000_000;

    protected static BattleSetup Strong => new(WeaponEnum.Chainsaw, WeaponEnum.FireGun, WeaponEnum.SniperGun)
    {
        WeaponLevel = int.MaxValue,
        BoxLevel = int.MaxValue,
    };

    protected static SelfHeroCar Hero => Player.WaitFor<SelfHeroCar>();

    /// <summary>A battle where nothing happens: no robots come, the hero holds its fire, and the crates last.</summary>
    protected static SelfCollent StartQuietBattle(int crates = 3)
    {
        var convoy = Player.StartBattle(new([.. Enumerable.Repeat(WeaponEnum.None, crates)]));
        Player.StopProduction();
        Hero.ToBackWeapon();
        convoy.SelfBoxList.ForEach(box => box.Nature.ResetNature(0, Tough));
        return convoy;
    }

    /// <summary>A list that gains the game time of every broadcast of the key.</summary>
    protected static List<double> Record(EventKey key)
    {
        List<double> times = [];
        EventCenter.AddListener(key, () => times.Add(Clock.Time));
        return times;
    }

    protected static List<int> RecordHPChanges(Entity entity)
    {
        List<int> changes = [];
        entity.Nature.HPChangeEvent += (change, _) => changes.Add(change);
        return changes;
    }
}
