/*
 * Tests the draws of the temple: their odds, and that a paid batch arrives exactly once whatever
 * interrupts it. The odds test calls TempleManager directly, while the others open the temple
 * through OpenTemple and tap its cards. A batch that has been paid for waits in PaidTempleBatches
 * in the save, and the tests that restart the game expect the next start to deliver it and empty
 * that list. DrawCardNumber serves as the count of draws made, ten for a batch.
 */
namespace CrateConvoy.Game.Tests.Meta;

public sealed class TempleTests : GameTest
{
    [GameTheory]
    [InlineData(1)]
    [InlineData(5)]
    public void Draws_keep_the_guarantee_and_the_shown_odds(int level)
    {
        const int Draws = 60_000;

        Player.LaunchAtHome();
        var row = TempleManager.GetLevelConfig(level)!;
        var counts = new int[6];
        // Counting from 1 keeps the loop in step with the guarantee: with a PityCount of 10, draws
        // 10, 20 and so on must be hero cards. Level and experience are set back before each draw,
        // so that the draws cannot move the test on to another level's odds.
        for (var draw = 1; draw <= Draws; draw++)
        {
            (TempleManager.TempleLevel, TempleManager.TempleExp) = (level, 0);
            var prize = Assert.Single(TempleManager.DrawCardSingle(new(), bigRandom: draw % 2 == 0, fristDrop: false).ToPropCommon);
            if (draw % row.PityCount == 0)
                Assert.Equal(ItemCategory.HeroCard, prize.ToConfig.EqualType);
            else
                counts[prize.ToConfig.Quality - 1]++;
        }

        var shown = TempleManager.GetLevelTextConfig(level)!;
        // The order must match the counts, where quality 1 sits at index 0 and quality 6 at index
        // 5.
        float[] odds = [shown.Quilaty1, shown.Quilaty2, shown.Quilaty3, shown.Quilaty4, shown.Quilaty5, shown.Quilaty6];
        foreach (var (count, percent) in counts.Zip(odds))
        {
            // Guaranteed draws were left out of the counts, so the percentages apply to the
            // remaining ones. With 54,000 of them and odds of 10 percent, 5,400 are expected, and
            // four times the square root allows about 294 either way. Odds of zero allow no draw
            // at all.
            var expected = counts.Sum() * percent / 100;
            Assert.InRange(count, expected - 4 * MathF.Sqrt(expected), expected + 4 * MathF.Sqrt(expected));
        }
    }

    [GameFact]
    public void Leaving_the_tab_in_mid_draw_delivers_the_batch()
    {
        Player.Tap(OpenTemple(gems: 200).X10);
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnHero);
        Assert.NotEmpty(Player.WaitFor<AddProp>(seconds: 1).ToRandomFalling.ToPropCommon);
        // The count is read after a further five seconds, so a second delivery that also counted
        // its draws would show.
        Player.Seconds(5);
        Assert.Equal(10, TempleManager.DrawCardNumber);
    }

    [GameFact]
    public void Closing_the_game_in_mid_draw_delivers_the_batch_once_at_the_next_start()
    {
        Player.Tap(OpenTemple(gems: 200).X10);
        Restart(() =>
        {
            Player.Launch();
            Assert.NotEmpty(Player.WaitFor<AddProp>().ToRandomFalling.ToPropCommon);
            Assert.Equal(10, TempleManager.DrawCardNumber);
            Assert.Empty(GameDataManager.GetData.PaidTempleBatches);
        });
    }

    [GameTheory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(180)]
    public void Closing_the_game_at_any_moment_of_a_draw_keeps_what_was_paid_and_drawn(int frames)
    {
        Player.Tap(OpenTemple(gems: 200).X10);
        // Read after the tap, when the price is already due, so the comparison after the restart
        // catches both a refund and a second charge.
        var gems = GameDataManager.GetData.Money2;
        Player.Frames(frames);
        var items = TotalItems();

        Restart(() =>
        {
            Player.LaunchAtHome();
            Player.Seconds(3);
            Assert.Equal((gems, 10), (GameDataManager.GetData.Money2, TempleManager.DrawCardNumber));
            Assert.Empty(GameDataManager.GetData.PaidTempleBatches);
            // The total may grow, because the restart can deliver what was still on its way, but
            // nothing already received may vanish.
            Assert.True(TotalItems() >= items, $"{TotalItems()} items after the start, {items} before it");
        });
    }

    /// <summary>
    /// The cast to long matters, since Sum over int throws on overflow.
    /// </summary>
    private static long TotalItems() => GameDataManager.GetData.ToAllProp.Sum(prop => (long)prop.Number);

    [GameFact]
    public void An_advertisement_closed_early_costs_nothing_and_leaves_the_card_usable()
    {
        var card = OpenTemple(gems: 0).X3;
        Player.Tap(card);
        Player.Tap(Player.WaitFor<AdCard>().BtnX);
        Player.Seconds(3);
        // Three advertisements are still left and nothing was drawn; the watched one below takes
        // the count to two and gives ten draws.
        Assert.Equal((3, 0), (TempleCard.NowBuyNumber, TempleManager.DrawCardNumber));

        Player.Tap(card);
        Player.WatchAd();
        Player.WaitFor<AddProp>();
        Assert.Equal((2, 10), (TempleCard.NowBuyNumber, TempleManager.DrawCardNumber));
    }

    // The batch that an advertisement paid for goes into the save, with the count of advertisements left beside it.
    [GameFact]
    public void An_advertisement_draw_cut_off_between_the_save_and_the_preferences_counts_once()
    {
        var disk = new PowerCut(Player.Host.Folder);
        Player.Host.Storage = disk;
        Player.Tap(OpenTemple(gems: 0).X3);
        // The cut has to be armed before the advertisement is watched, and its condition lets
        // earlier writes pass until a paid batch is in the data.
        disk.CutAfter(QX7FilePath.GLOBAL, when: () => GameDataManager.GetData.PaidTempleBatches.Count > 0);
        Player.WatchAd();
        // Proves that the cut really happened; otherwise the restart would test an ordinary
        // shutdown.
        Assert.True(disk.IsCut);

        Restart(() =>
        {
            Player.LaunchAtHome();
            Player.WaitFor<AddProp>();
            Assert.Equal((2, 10), (TempleCard.NowBuyNumber, TempleManager.DrawCardNumber));
        });
    }

    private static Temple OpenTemple(int gems)
    {
        Player.LaunchAtHome(progress => progress.Money2 = gems);
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnGod);
        return Player.WaitFor<Temple>();
    }
}
