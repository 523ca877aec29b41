/*
 * Checks the card draws that follow a level-up, the slot machine's cards, and what analytics is
 * told about them. Most tests open a draw by adding experience, tap its cards or reroll buttons,
 * and compare the cards held and the clock's scale afterwards. Closes and Reroll pick the recorded
 * analytics calls and pass them to Numbers, which flattens one into an array.
 */
using CrateConvoy.Game.Tests.Platform;

namespace CrateConvoy.Game.Tests.Cards;

public sealed class CardDrawTests : PlatformTest
{
    private const int Plenty = 100_000;

    /// <summary>
    /// Looked up on each use, so it follows the current save data.
    /// </summary>
    private static List<BuffGameData> Held => GameDataManager.GetData.ToLevelBuff;

    [GameFact]
    public void Level_ups_of_one_frame_are_offered_in_turn_while_time_stands_still()
    {
        Player.LaunchAtHud();
        BattingExp.AddExp(Plenty);
        BattingExp.AddExp(Plenty);
        // Both additions fall in one frame and nothing is carried over, however large the amount;
        // two draws are now due.
        Assert.Equal((3, 0), (BattingExp.Level, BattingExp.CurrentExp));

        var first = Player.WaitFor<LevelSkill>();
        var stoppedAt = Clock.Time;
        Take(first);
        Player.WaitUntil(() => !first.IsAlive);
        var second = Player.WaitFor<LevelSkill>();
        Take(second);
        // Take waits for seconds in between, yet the game clock must not have moved: the player's
        // waiting does not run on Clock.Time.
        Assert.Equal(stoppedAt, Clock.Time);
        Player.WaitUntilGone<LevelSkill>();
        Assert.Equal((2, 1f), (Held.Count, Clock.Scale));
    }

    [GameFact]
    public void Time_waits_for_the_draw_under_the_slot_machine()
    {
        var draw = OpenDraw();
        Player.Tap(UIManager.Instance.OpenPanel<LaoHuJi2>().BtnSave);
        Player.WaitUntilGone<LaoHuJi2>();
        // The draw underneath is still open, so closing the slot machine must not start time
        // again.
        Assert.Equal(0, Clock.Scale);
        Take(draw);
        Player.WaitUntil(() => Clock.Scale == 1);
    }

    [GameFact]
    public void One_card_is_taken_and_only_once_it_is_ready()
    {
        var cards = OpenDraw().ToLevelSkillCard;
        Player.Seconds(3);
        Player.Tap(cards.A.BtnSelect);
        // After 3 seconds the card is not ready yet, so the tap must have done nothing.
        Assert.Equal((0, false), (Held.Count, cards.A.Ready.IsActive));

        Player.WaitUntil(() => cards.A.Ready.IsActiveInScene, seconds: 1.5f);
        // Places are found before the first tap, because the cards may no longer be reachable
        // after it. Then A is tapped twice and C once, and SaveAll tries to take the rest; one
        // card must be all that is held.
        var places = Array.ConvertAll([cards.A, cards.A, cards.C], slot => Player.Reach(slot.BtnSelect.Node));
        Array.ForEach(places, Player.Tap);
        cards.SaveAll();
        Assert.Same(cards.A.ToBuffData, Assert.Single(Held));
    }

    [GameFact]
    public void First_reroll_improves_the_card_for_free_and_three_more_cost_advertisements()
    {
        var draw = OpenDraw();
        Player.Seconds(3);
        var slot = draw.ToLevelSkillCard.A;
        var before = slot.ToBuffData!;
        Player.Tap(slot.BtnRoll);
        // The free reroll keeps the type and raises the level by one.
        Assert.Equal((before.BuffType, before.BuffLevel + 1), (slot.ToBuffData!.BuffType, slot.ToBuffData.BuffLevel));

        for (var i = 0; i < LevelSkillCard.PaidRerolls; i++)
        {
            Player.Tap(slot.BtnRoll);
            Player.WatchAd();
        }

        Player.Tap(slot.BtnRoll);
        // One free and three paid rerolls make 4. The fifth tap neither counts nor opens an
        // advertisement.
        Assert.Equal(("0/3", 4, null), (slot.RandomANumber.Text, LevelSkill.RandomNumber, Player.Find<AdCard>()));

        Player.Tap(draw.BtnRollAll);
        Player.WatchAd();
        Player.WaitUntilGone<LevelSkill>();
        Assert.Equal(3, Held.Count);
    }

    [GameFact]
    public void A_reroll_reports_the_card_it_replaced_and_the_one_it_brought()
    {
        var slot = OpenDraw().ToLevelSkillCard.A;
        Player.Frames(3);
        LevelCardItem.ForeverFristRandom = true;
        // Read before the tap, since the reroll overwrites LastType.
        var before = slot.LastType;
        Player.Tap(slot.BtnRoll);

        Assert.NotEqual(before, slot.LastType);
        // Slot 0, price 0 and count 1, followed by the old and the new card.
        Assert.Equal([0, 0, 1, before!.Value, slot.LastType!.Value], Reroll());
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void Empty_slots_are_skipped_a_fruitless_reroll_keeps_its_card_and_an_empty_draw_closes(int cardsLeft)
    {
        Player.LaunchAtHud();
        LevelSkillCard.FristCard = true;
        var best = DataMananger.buffConfig.items.Where(row => !row.TempBuff && row.BuffLevel == CardQuality.SSS);
        // Holding the best level of the lasting cards leaves nothing to draw. Descending order on
        // a bool puts the hero's cards first, so with one card left it is a hero's card that is
        // skipped.
        Held.AddRange(best.OrderByDescending(row => row.WeaponType == (int)WeaponEnum.HERO)
            .Skip(cardsLeft).Select(LevelSkillCardMsg.CardOf));
        var held = Held.Count;

        var draw = UIManager.Instance.OpenPanel<LevelSkill>();
        Player.Frames(3);
        Assert.Equal(cardsLeft, Player.FindAll<LevelCardItem>().Count);
        if (cardsLeft > 0)
        {
            // Nothing is left to draw, so the reroll keeps the card, brings none and leaves the draw open.
            var slot = draw.ToLevelSkillCard.A;
            var (card, id) = (slot.ToBuffData, slot.LastType!.Value);
            LevelCardItem.ForeverFristRandom = true;
            Player.Tap(slot.BtnRoll);
            Assert.Equal([0, 0, 1, id, LevelSkillCard.NoCard], Reroll());
            Assert.Equal((card, false), (slot.ToBuffData, draw.IsClosing));
            // A reroll that finds nothing must not be reported as the end of the draw.
            Assert.Empty(Closes());
            draw.ToLevelSkillCard.SaveAll();
        }

        Player.WaitUntilGone<LevelSkill>();
        Assert.Equal((held + cardsLeft, 1f), (Held.Count, Clock.Scale));
        var (nothing, all) = ((int)LevelSkillCard.Outcome.NothingOffered, (int)LevelSkillCard.Outcome.TookAll);
        // The outcome comes first, then slots A, B and C; empty slots are reported as NoCard. With
        // one card left, it sits in A.
        int[] expected = cardsLeft == 0
            ? [nothing, LevelSkillCard.NoCard, LevelSkillCard.NoCard, LevelSkillCard.NoCard]
            : [all, draw.ToLevelSkillCard.A.LastType!.Value, LevelSkillCard.NoCard, LevelSkillCard.NoCard];
        Assert.Equal(expected, Assert.Single(Closes()));
    }

    [GameFact]
    public void First_roll_is_the_best_and_no_more_than_eight_in_a_row_are_not()
    {
        Player.LaunchAtHome();
        var rolls = string.Concat(Enumerable.Range(0, 2000).Select(_ => LevelSkillCard.GetQuality()));
        Assert.StartsWith("3", rolls);
        // Splitting at each 3 leaves the runs without a best roll: 3001203 has a longest run of 5.
        // Asking for exactly 8 also shows that the limit is reached within 2000 rolls.
        Assert.Equal(8, rolls.Split('3').Max(run => run.Length));
    }

    [GameFact]
    public void Spins_never_repeat_a_card_and_keep_only_the_lasting_ones()
    {
        Player.LaunchAtHud();
        var (service, record) = (LevelSkillCardMsg.Instance, BattingPanelManager.Instance);
        for (var spin = 0; spin < 30; spin++)
        {
            var cards = service.GetLaoHuJiBuff().OfType<BuffGameData>().ToList();
            // Three new pairs of weapon and type on top of those held mean that the spin repeats
            // neither a held card nor one of its own.
            Assert.Equal(Held.Count + 3, Held.Concat(cards).DistinctBy(card => (card.WeaponType, card.BuffType)).Count());

            // Worked out before saving, because saving changes both totals.
            var expected = (record.TempGold + Amount(BuffType.Temp_Gold), record.TempEnergy + Amount(BuffType.Temp_Energy));
            service.SaveLaoHuJiBuff();
            Assert.Equal(expected, (record.TempGold, record.TempEnergy));

            // A spin without a card of this type adds 0.
            int Amount(BuffType type) => (int)(cards.Find(card => card.BuffType == (int)type)?.Num ?? 0);
        }

        Assert.NotEmpty(Held);
        Assert.DoesNotContain(Held, card => card.GetConfig()!.TempBuff);
    }

    [GameFact]
    public void Healing_card_gives_back_a_share_of_full_health()
    {
        Player.LaunchAtHud();
        var hero = Player.WaitFor<SelfHeroCar>().Nature;
        hero.toHp = 1;
        LevelSkillCardMsg.Instance.AddAllHP(0.2f);
        // The share is taken of full health, not of what is left, and cut to a whole number: with
        // a maximum of 103, 1 health becomes 21.
        Assert.Equal(1 + (int)(hero.GetMaxHP() * 0.2f), hero.toHp);
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_card_fits_its_face(string language)
    {
        var cards = OpenDraw().ToLevelSkillCard;
        Language.Select(language);
        Player.Seconds(3);
        // Gathers the texts that do not fit, so a failure lists them together instead of stopping
        // at the first.
        var cramped = new HashSet<string>();
        foreach (var row in DataMananger.buffConfig.items.Where(row => !row.TempBuff))
        {
            // Each lasting card is put into slot A in turn, which saves drawing it by chance.
            cards.A.Init(cards, LevelSkillCardPosition.A, LevelSkillCardMsg.CardOf(row), row.BuffLevel);
            cramped.UnionWith(cards.A.Node.FindAllBelow<Label>().Where(label => label.IsCramped).Select(label => label.Text));
        }

        Assert.True(cramped.Count == 0, string.Join('\n', cramped));
    }

    /// <summary>The state and the three cards of each close of a draw that analytics was told of.</summary>
    private static List<int[]> Closes() =>
        [.. Calls.Where(call => call.Event == "game_round_complete").Select(Numbers)];

    /// <summary>The slot, the price, the count and the two cards of the latest reroll that analytics was told of.</summary>
    private static int[] Reroll() => Numbers(Calls.Last(call => call.Event == "game_skip"));

    /// <summary>
    /// The parameters come in the order in which the event wrote them, so the expected arrays
    /// depend on that order. A value that is not a whole number makes this throw.
    /// </summary>
    private static int[] Numbers(Call call) =>
    [
        call.Values.GetProperty("mode_level_error").GetInt32(),
        .. call.Values.EnumerateObject().Where(value => value.Name.StartsWith("model_level_param", StringComparison.Ordinal))
            .Select(value => value.Value.GetInt32()),
    ];

    private LevelSkill OpenDraw()
    {
        Player.LaunchAtHud();
        BattingExp.AddExp(Plenty);
        return Player.WaitFor<LevelSkill>();
    }

    private void Take(LevelSkill draw)
    {
        // A card cannot be taken before this delay is over, so a tap made earlier would be lost.
        Player.Seconds(LevelCardItem.TakeDelay);
        Player.Tap(draw.ToLevelSkillCard.B.BtnSelect);
    }
}
