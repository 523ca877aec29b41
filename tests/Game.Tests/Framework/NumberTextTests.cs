/*
 * Checks that labels with fractions use the decimal mark of the chosen language, change with it
 * while on screen, and are rewritten without allocating.
 */
namespace CrateConvoy.Game.Tests.Framework;

public sealed class NumberTextTests : GameTest
{
    [GameFact]
    public void Numbers_with_a_fraction_take_the_language_s_decimal_mark_and_follow_a_change_of_language()
    {
        // Shortening rounds down, so 4980 shows as 4.9K and not 5.0K.
        Player.LaunchAtHome(progress => (progress.Money, progress.Money2) = (4980, 200));
        var (speed, gold) = (Player.WaitFor<EnergyLevel>().TextEnergySpeed, Player.WaitFor<BattleUI>().TextGold);
        Assert.Equal(("4.9K", true), (gold.Text, speed.Text.EndsWith("/s") && speed.Text.Contains('.')));

        Language.Select("es");
        // The balance has not changed, so the label must have been written again by the change of
        // language alone.
        Assert.Equal("4,9K", gold.Text);
        Assert.Matches(@"^\d+,\d\d/s$", speed.Text);

        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnGod);
        Player.Tap(Player.WaitFor<TempleProgress>().BtnProbability);
        var odds = Player.WaitFor<TempleProbability>().TextProbability;
        Assert.All(odds, text => Assert.Matches(@"^\d+,\d\d%$", text.Text));

        Language.Select("en");
        Assert.All(odds, text => Assert.Matches(@"^\d+\.\d\d%$", text.Text));
    }

    [GameFact]
    public void A_running_number_with_a_fraction_makes_no_garbage()
    {
        Player.LaunchAtHome();
        var label = Player.WaitFor<EnergyLevel>().TextEnergySpeed;
        // The first round bears any one-time allocations. The second writes the same values again
        // and has to cost nothing.
        Write();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Write();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Write()
        {
            for (var i = 0; i < 100; i++)
            {
                label.ShowNumber(i / 8.0, "0.00", "/s");
                label.ShowGameNumber(1000 + 150 * i);
            }
        }
    }
}
