/*
 * Checks the item economy from payment to progress: mixed prices, the limits of the inventory, the
 * order of the hero list, weighted draws, bundles and what is cleared between levels. The
 * constructor initialises the tables and then loads the progress into the shared managers. Each
 * test sets the balances or props it needs on those managers, makes its call and reads the result
 * back through them.
 */
namespace CrateConvoy.Game.Tests.Data;

public sealed class ItemTests : GameTest
{
    private const int Panda = 930001;
    private const int Fox = 930003;
    private const int Crocodile = 930011;
    private const int HeroPack = 900019;

    public ItemTests()
    {
        DataMananger.Init();
        GameDataManager.Instance.LoadData();
    }

    private static GoldManager Purse => GoldManager.Instance;

    /// <summary>
    /// The price is 500 gold or gemPrice gems. Ten gems cover a price of 10, so gold stays at 500;
    /// nine do not, so 500 gold goes and the gems stay. With 499 gold neither purse is enough and
    /// nothing is taken. A gem price of 0 is paid in gems even from an empty purse, while -1 is
    /// refused although 500 gold is there.
    /// </summary>
    [GameTheory]
    [InlineData(500, 10, 10, "砖石", 500, 0)]
    [InlineData(500, 9, 10, "金币", 0, 9)]
    [InlineData(499, 9, 10, "refused", 499, 9)]
    [InlineData(0, 0, 0, "砖石", 0, 0)]
    [InlineData(500, 0, -1, "refused", 500, 0)]
    public void A_mixed_price_takes_gems_first(int gold, int gems, int gemPrice, string outcome, int goldLeft, int gemsLeft)
    {
        (Purse.GoldBoss, Purse.Gold2, Purse.Gold) = (gold, gems, 9000);
        // Both callbacks write to one list, so a single comparison shows that exactly one of them
        // ran, and ran once.
        var answers = new List<string>();

        Purse.UseGoldMix(500, LevelTypeEnum.BossLevel, gemPrice, answers.Add, () => answers.Add("refused"));

        Assert.Equal([outcome], answers);
        // Gold keeps its 9000 because a boss level is paid from GoldBoss.
        Assert.Equal((goldLeft, gemsLeft, 9000), (Purse.GoldBoss, Purse.Gold2, Purse.Gold));
    }

    [GameFact]
    public void The_inventory_refuses_unknown_items_and_overdrafts_and_gives_its_gift_once()
    {
        PropManager.AddGive();
        PropManager.AddGive();
        PropManager.AddProp(123, 5);

        Assert.Equal(0, PropManager.GetPropNumber(123));
        // The gift holds one Fox. Two calls of AddGive leave one, so asking for two fails and
        // takes nothing, and asking for one then empties the stock.
        Assert.False(PropManager.UseProp(Fox, 2));
        Assert.True(PropManager.UseProp(Fox, 1));
        Assert.Equal(0, PropManager.GetPropNumber(Fox));
    }

    [GameFact]
    public void Heroes_are_listed_chosen_first_then_owned_from_the_best_then_missing_from_the_plainest()
    {
        PropManager.AddGive();
        PropManager.AddProp(Panda, 1);
        PropManager.AddProp(Crocodile, 1);
        // Fox is owned through the gift, so choosing it here is what puts it ahead of the two
        // heroes added by hand.
        GameDataManager.GetData.ToKitHeroCard = Fox;

        var list = PropManager.GetKitAllList();

        // Crocodile comes before Panda although Panda was added first, so the order does not come
        // from the order of adding.
        Assert.Equal([Fox, Crocodile, Panda], list.Take(3).Select(card => card.PropType));
        var missing = list.Skip(3).Select(card => card.ToConfig.Quality).ToList();
        Assert.Equal(missing.Order(), missing);
    }

    [GameFact]
    public void A_library_is_drawn_by_weight_with_both_counts_included()
    {
        DataMananger.randomDicConfig[-1] =
        [
            new() { PropType = 1, Weight = 0 },
            new() { PropType = 2, Weight = 1, Min = 3, Max = 4 },
            new() { PropType = 3, Weight = 3, Min = 1, Max = 1 },
        ];

        var draws = Enumerable.Range(0, 2000).Select(_ => new RandomFalling().GetPropToRandomID(-1)!).ToList();

        // Number 4 turns up, so Max is included, and type 1 with weight 0 is not drawn at all.
        Assert.Equal([(2, 3), (2, 4), (3, 1)], draws.Select(prop => (prop.PropType, prop.Number)).Distinct().Order());
        // Weights 1 and 3 give type 2 a quarter of 2000 draws, 500 on average. The standard
        // deviation is about 19, so a margin of 70 rarely fails by chance.
        Assert.InRange(draws.Count(prop => prop.PropType == 2), 430, 570);
        Assert.False(RandomID.ToRandomFalling([new([-2, 1])]).IsReward());
        Player.TakeError("查无此随机库： -2");
    }

    [GameFact]
    public void A_bundle_opens_packs_swaps_owned_heroes_and_pays_into_the_balances()
    {
        PropManager.AddProp(Fox, 1);
        var chest = RandomID.ToPropType([new([ItemId.Gold, 100]), new([Fox, 1]), new([Crocodile, 1])]);
        var bundle = new RandomFalling() + chest + RandomID.ToPropType([new([ItemId.Gold, 200]), new([HeroPack, 2])]);

        // Owned heroes are swapped before the entries are combined and paid in. Fox is already
        // owned, so its copy becomes hero dust and its count stays at 1.
        bundle.SetCheckIsHeroCardList();
        bundle.ToCombine();
        bundle.SaveProp("test");

        // The bundle pays 100 + 200 gold, while the chest still says 100: adding and combining
        // must not write into the operands.
        Assert.Equal((300, 100), (Purse.Gold, chest.GetPropType(ItemId.Gold)!.Number));
        Assert.Equal([1, 1, 0], new[] { Fox, Crocodile, HeroPack }.Select(PropManager.GetPropNumber));
        Assert.Equal(2, DataMananger.FindProp(HeroPack)!.Biding.Sum(PropManager.GetPropNumber));
        Assert.True(PropManager.GetPropNumber(ItemId.HeroDust) > 0);
    }

    [GameFact]
    public void Moving_on_clears_one_half_of_the_progress_and_keeps_the_rest()
    {
        var data = GameDataManager.GetData;
        (data.Money, data.MoneyBoss, data.Money2, data.BossMaxHurt) = (1, 2, 3, 4);
        // Asking for box 0 also creates it, which is why the boss list has one entry after
        // InitLevel.
        data.GetBoxData(0, LevelTypeEnum.Level);
        data.GetBoxData(0, LevelTypeEnum.BossLevel);

        data.InitLevel();
        Assert.Equal((0, 2), (data.Money, data.MoneyBoss));
        Assert.Equal((0, 1), (data.GetBoxData(LevelTypeEnum.Level).Count, data.GetBoxData(LevelTypeEnum.BossLevel).Count));

        data.InitBossLevel();
        Assert.Equal((0, 3, 4), (data.MoneyBoss, data.Money2, data.BossMaxHurt));
        Assert.Empty(data.GetBoxData(LevelTypeEnum.BossLevel));
    }
}
