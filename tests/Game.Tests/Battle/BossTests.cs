/*
 * Checks the boss's attacks and skills, and who wins when boss and hero fall together. Tests start
 * a battle with a chosen boss, wait for its animation or take HP directly, and then look at
 * recorded HP changes or at the panel that opens. The duel tests start from StartDuel, where no
 * crates stand between the two.
 */
namespace CrateConvoy.Game.Tests.Battle;

public sealed class BossTests : BattleTest
{
    [GameTheory]
    [InlineData(0, new[] { 2 })]
    [InlineData(1, new[] { 2, 2 })]
    [InlineData(3, new[] { 2, 2, 0, 0 })]
    public void Each_attack_strikes_the_two_lowest_twice(int crates, int[] blowsFromTheBottom)
    {
        var convoy = Player.StartBattle(new([.. Enumerable.Repeat(WeaponEnum.None, crates)]) { Boss = 0 });
        var boss = Player.WaitFor<AIBigBoss>();
        // Crates come from the bottom up and the hero last, as the expected numbers do. With three
        // crates the two lowest take both blows and the hero none; with one, the hero is the
        // second target.
        List<List<int>> blows = [.. convoy.GetSortSelfBox().Take(crates).Append<Entity>(Hero).Select(RecordHPChanges)];

        Player.FightUntil(() => boss.Anim!.Current == "attack");
        // Both blows fall after the animation has begun, so a second is given for them.
        Player.Fight(1);

        Assert.Equal(blowsFromTheBottom, blows.Select(taken => taken.Count));
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Skill_hurts_the_convoy(int index)
    {
        var convoy = Player.StartBattle(new(WeaponEnum.None, WeaponEnum.None) { Boss = index });
        var boss = Player.WaitFor<AIBigBoss>();
        // The hero holds its fire and the crates get plenty of HP, so neither side falls before
        // the skill has played out.
        Hero.ToBackWeapon();
        convoy.SelfBoxList.ForEach(box => box.Nature.ResetNature(0, Tough));
        Player.FightUntil(() => boss.Anim!.Current == "skill");
        // Recording starts with the skill, so hits from earlier attacks do not count.
        var hits = RecordHPChanges(convoy.GetSortSelfBox()[0]);

        Player.FightUntil(() => boss.Anim!.Current == "walk");

        Assert.NotEmpty(hits);
        Assert.Equal(0, convoy.Node.Position.X, tolerance: 0.05);
    }

    [GameFact]
    public void Hero_that_falls_just_after_the_boss_has_still_won()
    {
        var boss = StartDuel();

        // Takes exactly the HP that is left. No time passes before the hero falls too, so only the
        // order of the two calls decides.
        boss.Nature.HPChange(-boss.Nature.toHp);
        Hero.Nature.HPChange(-Tough);

        Player.WaitFor<BossNextGame>();
        Assert.Null(Player.Find<BossGameOver>());
    }

    [GameFact]
    public void Boss_that_falls_just_after_the_hero_is_no_win()
    {
        var boss = StartDuel();

        Hero.Nature.HPChange(-Tough);
        boss.Nature.HPChange(-boss.Nature.toHp);
        // A panel that must not appear cannot be waited for, so it is given three seconds to show
        // up.
        Player.Seconds(3);

        Assert.NotNull(Player.Find<BossGameOver>());
        Assert.Null(Player.Find<BossNextGame>());
    }

    // Before, the rewards were saved and the boss was not: a start after a close went back to it, to win them again.
    [GameFact]
    public void A_game_closed_on_a_beaten_boss_starts_at_the_next_with_the_rewards_kept_once()
    {
        var boss = StartDuel();
        var next = GameDataManager.GetData.LevelBossIndex + 1;
        boss.Nature.HPChange(-boss.Nature.toHp);
        var win = Player.WaitFor<BossNextGame>();
        int[] items = [.. win.ToReward.ToRandomFalling!.ToPropCommon.Select(prop => prop.PropType).Where(id => id != ItemId.Gold)];
        // Counted while the win panel is open, with the rewards already in. The same counts after
        // the restart show that they were neither lost nor given twice.
        int[] counts = [.. items.Select(PropManager.GetPropNumber)];
        // Without items the comparison after the restart would pass with nothing compared.
        Assert.NotEmpty(items);

        Restart(() =>
        {
            Player.Launch();
            Player.WaitUntilGone<LoadPanel>();
            Assert.Equal((next, false), (GameDataManager.GetData.LevelBossIndex, GameDataManager.GetData.IsBossWon));
            Assert.Equal(counts, items.Select(PropManager.GetPropNumber));
        });
    }

    private static AIBigBoss StartDuel()
    {
        Player.StartBattle(new() { Boss = 0 });
        var boss = Player.WaitFor<AIBigBoss>();
        // Callers take HP at once, so the boss is handed over only when this flag is off.
        Player.WaitUntil(() => !boss.Nature.WhosYourDaddy);
        return boss;
    }
}
