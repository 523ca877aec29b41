/*
 * Checks what the digit keys do in a quiet battle: those of the keypad bring enemies or fell the
 * building, those of the number row do nothing. After a key press and two frames, the living
 * enemies are grouped by kind and joined with the falls into one text, which is compared with the
 * expected outcome.
 */
namespace CrateConvoy.Game.Tests.Battle;

public sealed class DebugKeyTests : BattleTest
{
    [GameTheory]
    [InlineData(true, 0, "10 Near")]
    [InlineData(true, 1, "10 Far")]
    [InlineData(true, 2, "10 Fly")]
    [InlineData(true, 3, "10 Boss")]
    [InlineData(true, 4, "1 AIFlyMoney")]
    [InlineData(true, 5, "1 AIFlyMissile")]
    [InlineData(true, 9, "fallen")]
    [InlineData(false, 0, "")]
    [InlineData(false, 5, "")]
    [InlineData(false, 9, "")]
    public void Keypad_digits_bring_enemies_or_the_fall_and_the_number_row_does_nothing(
        bool keypad, int digit, string outcome)
    {
        StartQuietBattle();
        var fallen = 0;
        EventCenter.AddListener<int>(LevelEnemyEnum.BuilderDeath, _ => fallen++);

        Player.PressKey(keypad ? Input.Keypad(digit) : (char)('0' + digit));
        Player.Frames(2);

        List<string> seen = [.. Player.FindAll<AIPlayer>()
            .Where(enemy => !enemy.Nature.IsDealth)
            .GroupBy(Kind)
            .Select(kind => $"{kind.Count()} {kind.Key}")];
        // A repeated fall adds its count, so it cannot pass for a single one.
        if (fallen > 0)
            seen.Add($"fallen{(fallen > 1 ? $" {fallen} times" : "")}");
        Assert.Equal(outcome, string.Join(", ", seen));

        // Pickups go by class name even if they have a config row; other enemies go by the type in
        // their row.
        static string Kind(AIPlayer enemy) =>
            enemy is not AIFlyPickup && enemy.ToAIConfig is { } row ? $"{(AIPlayerEnum)row.AIType}" : enemy.GetType().Name;
    }
}
