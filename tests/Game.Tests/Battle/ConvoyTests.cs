/*
 * Checks the convoy's stack of crates, the hero's gun, and the start and end of a battle. A test
 * gets a battle running, changes health, crate order or pointer input directly, and reads
 * positions and state back from the live objects.
 */
namespace CrateConvoy.Game.Tests.Battle;

public sealed class ConvoyTests : BattleTest
{
    [GameFact]
    public void Survivors_and_the_hero_drop_when_the_lowest_crate_is_destroyed()
    {
        var convoy = Player.StartBattle(Strong);
        var stack = convoy.GetSortSelfBox();
        float[] heights = [stack[0].Node.Position.Y, stack[1].Node.Position.Y];

        // The heights are copied first and the sorted list is kept, so entries 1 and 2 can be
        // compared with the places that 0 and 1 held before the fall.
        stack[0].Nature.HPChange(-Tough);

        Assert.Equal(heights, (float[])[stack[1].Node.Position.Y, stack[2].Node.Position.Y]);
        Assert.Equal(1.1 + 2 * 1.4, Hero.Node.Position.Y, tolerance: 0.01);
        // The indexes stay 0, 1, 2: losing a crate in battle does not renumber the survivors.
        Assert.Equal([0, 1, 2], stack.Take(3).Select(box => box.ToBoxData!.Index));
        Assert.Null(stack[0].ToWeapon);
    }

    [GameTheory]
    [InlineData(2, 0, new[] { 2, 0, 1 })]
    [InlineData(0, 2, new[] { 1, 2, 0 })]
    public void Moving_a_crate_onto_another_shifts_those_between_by_one(int moved, int onto, int[] order)
    {
        var convoy = StartQuietBattle();
        var before = convoy.GetSortSelfBox();

        BoxMananger.Instance.ExChangeBox(before[moved], before[onto]);

        var after = convoy.GetSortSelfBox();
        // Each number in the order is an old place: moving 2 onto 0 gives 2, 0, 1, as the two
        // lower crates go up by one.
        Assert.Equal(order.Select(place => before[place]), after.Take(3));
        Assert.Equal([0, 1, 2], after.Take(3).Select(box => box.ToBoxData!.Index));
        Assert.All(after.Skip(3), box => Assert.Null(box.ToBoxData));
    }

    [GameFact]
    public void First_battle_waits_for_the_heros_flourish_and_then_its_gun_fires()
    {
        Player.PrepareBattle(new());
        GameDataManager.GetData.FristGame = false;
        Player.Tap(Player.WaitFor<BattleUI>().BtnStart);
        Player.Seconds(1);
        Assert.Null(Player.Find<BuilderEntity>());

        Player.WaitFor<BuilderEntity>(seconds: 2);
        Player.FightUntil(() => Player.FindAll<AIPlayer>().Exists(robot => robot.Nature.GetHPScale() < 1), 15);
    }

    [GameFact]
    public void Pointer_aims_the_heros_gun_but_never_backwards()
    {
        Player.StartBattle(new(WeaponEnum.None));
        Player.Seconds(2);
        var gun = (BaseGun)Hero.ToWeapon!;

        // The point lies 50 left of the hero, yet the aim's X must stop at 0.1.
        Player.Press(GameDriver.PointOf(Hero.Node) + new Vector2(-50, 500));
        Assert.True(gun.ToInputDirect);
        Assert.Equal(0.1f, gun.ToLookTarget.X);

        Player.Release();
        Assert.False(gun.ToInputDirect);
    }

    [GameFact]
    public void Hero_that_dies_after_the_last_building_has_still_won()
    {
        StartQuietBattle();
        EventCenter.Broadcast(LevelEnemyEnum.EndGame);

        Hero.Nature.HPChange(-Tough);

        Player.WaitFor<BoxReward>();
        Assert.Null(Player.Find<GameOverPanel>());
    }
}
