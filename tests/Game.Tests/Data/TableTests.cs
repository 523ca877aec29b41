/*
 * Feeds a config table with text written by hand and checks how large numbers are shortened, both
 * without starting the game.
 */
using System.Globalization;

namespace CrateConvoy.Game.Tests.Data;

public sealed class TableTests
{
    [Fact]
    public void Cells_become_lists_and_getters_answer_nothing_for_what_is_not_there()
    {
        var table = new BossHurtConfigExcelData();

        // The blank line is skipped, "x" reads as 0 and an empty cell gives an empty list. The
        // second row with id 1 stays in items, but the getter answers with the first, 500.
        table.Read("id,BossLength,BossReward\r\n1,500,1|2&3|x\r\n\r\n2,900,\r\n1,7,\r\n");

        Assert.Equal([500, 900, 7], table.items.Select(row => row.BossLength));
        Assert.Equal((500, 0), (table.GetBossLength(1), table.GetBossLength(3)));
        Assert.Equal([[1, 2], [3, 0]], table.GetBossReward(1)!.Select(pair => pair.array));
        Assert.Equal(3, table.GetBossReward(1, 1, 0));
        Assert.Empty(table.GetBossReward(2)!);
        foreach (var (id, pair, element) in new[] { (1, -1, 0), (1, 2, 0), (1, 0, 2), (9, 0, 0) })
            Assert.Equal(0, table.GetBossReward(id, pair, element));
    }

    /// <summary>
    /// Digits after the first decimal are cut: 1099 is 1.099 thousand and shows 1.0K, and 999,999
    /// stays at 999.9K instead of becoming 1.0M.
    /// </summary>
    [Theory]
    [InlineData(-50, "-50")]
    [InlineData(999, "999")]
    [InlineData(1099, "1.0K")]
    [InlineData(2300, "2.3K")]
    [InlineData(999_999, "999.9K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(1_250_000_000, "1.2B")]
    public void Numbers_are_shortened_and_rounded_down(int number, string text) =>
        Assert.Equal(text, number.ToGameNumber(NumberFormatInfo.InvariantInfo));
}
