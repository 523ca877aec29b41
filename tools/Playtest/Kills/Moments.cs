using System.Text.Json;

namespace CrateConvoy.Playtest.Kills;

/// <summary>
/// The moments just after a player has seen a gain. A game in a process of its own plays up to one, says what the next
/// start must find, and plays on at a player's pace until it is killed.
/// </summary>
internal static class Moments
{
    public const string Verb = "moment";
    public const string Start = "state";
    public const string Gain = "gained";

    /// <summary>
    /// A win on its Victory screen, the same after Claim, an upgrade bought, a temple draw, an advertisement's reward, a
    /// loss on its panel once the gold shows, the same on a boss, and a gift between the write of the progress and that
    /// of the preferences.
    /// </summary>
    public static readonly string[] Names = ["victory", "claim", "purchase", "draw", "advert", "loss", "boss loss", "gift"];

    private const string Damaged = "damaged";
    private const string Level = "level";
    private const string Gems = "gems";
    private const string Gold = "gold";
    private const string BossGold = "boss gold";
    private const string Energy = "energy";
    private const string Temple = "temple";
    private const string PaidDraws = "paid draws";
    private const string AdsLeft = "adverts left";
    private const string Gift = "gift taken";

    /// <summary>A saver that nobody kills stops by itself.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(1);

    /// <summary>The offer that the gift moment takes: the one that the home screen's offer button reopens.</summary>
    private static string WelcomeOffer =>
        Library.Get<Template>(UIManager.TemplateFolder + nameof(ShopPack)).Root.Get<ShopPack>().ToServerName;

    public static int Play(string folder, string moment)
    {
        var host = new HeadlessHost(folder);
        var disk = new PowerCut(host.Folder);
        host.Storage = disk;
        using var player = new GameDriver(host);
        player.LaunchAtHome();
        Collect(player);

        // The boss's gold is paid out by the boss's own pre-battle screen.
        if (moment == "boss loss")
            player.VisitBoss();
        Console.WriteLine($"{Start} {JsonSerializer.Serialize(Tally())}");
        var nextLevel = Math.Min(GameDataManager.GetData.LevelIndex + 1, DataMananger.SortLevel.Count - 1);
        var (owedGold, owedBossGold) = (0, 0);

        var gains = moment switch
        {
            "victory" => Win(player, claim: false),
            "claim" => Win(player, claim: true),
            "purchase" => BuyUpgrade(player),
            "draw" => Draw(player),
            "advert" => WatchAdvert(player),
            "loss" => Lose<GameOverPanel>(player, out owedGold),
            "boss loss" => Lose<BossGameOver>(player, out owedBossGold),
            "gift" => TakeGift(player, disk),
            _ => throw new PlaytestException($"There is no moment {moment}."),
        };
        player.Frames();
        Announce(gains, nextLevel, owedGold, owedBossGold);

        // Killed at a moment of a player's time, not of a machine's that runs through the game's seconds.
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < Longest; System.Threading.Thread.Sleep(16))
            player.Frames();
        return 0;
    }

    /// <summary>Says what the next start must find. Gold that the player was shown and is yet to be paid counts as paid.</summary>
    private static void Announce(List<string> gains, int nextLevel, int owedGold = 0, int owedBossGold = 0)
    {
        var expected = Tally();
        if (gains.Contains(Level))
            expected[Level] = nextLevel;
        expected[Gold] += owedGold;
        expected[BossGold] += owedBossGold;
        Console.WriteLine($"{Gain} {JsonSerializer.Serialize(gains.Append(Damaged).ToDictionary(key => key, key => expected.GetValueOrDefault(key)))}");
    }

    /// <summary>What a start must find after the gains, each as the count that must be there, no more and no less.</summary>
    public static IEnumerable<string> Compare(Dictionary<string, int> expected, Dictionary<string, int> found) =>
        expected.Where(entry => found.GetValueOrDefault(entry.Key) != entry.Value)
            .Select(entry => $"{entry.Key} is {found.GetValueOrDefault(entry.Key)}, not {entry.Value}");

    public static Dictionary<string, int> Parse(string json) => JsonSerializer.Deserialize<Dictionary<string, int>>(json)!;

    /// <summary>The progress as the next start must see it: a reward yet to be revealed counts as received.</summary>
    private static Dictionary<string, int> Tally()
    {
        var data = GameDataManager.GetData;
        var save = SavraManager.Instance.RecoveryOf(QX7FilePath.GLOBAL);
        var tally = new Dictionary<string, int>
        {
            [Damaged] = (save == Recovery.None ? 0 : 1) + (Prefs.Recovery == Recovery.None ? 0 : 1),
            [Level] = data.LevelIndex,
            [Gems] = data.Money2,
            [Gold] = data.Money,
            [BossGold] = data.MoneyBoss,
            [Energy] = data.EnergyLevel,
            [Temple] = TempleManager.TempleLevel * 1000 + TempleManager.TempleExp,
            [PaidDraws] = data.PaidTempleBatches.Count,
            [AdsLeft] = ShopDailyDiamonds.NowBuyNumber,
            [Gift] = ShopBuy.GetBuyed(WelcomeOffer) ? 1 : 0,
        };
        foreach (var prop in data.ToAllProp)
            Count(tally, prop, isPending: false);
        foreach (var grant in data.PendingGrants)
        {
            foreach (var prop in grant.Bundle.ToPropCommon)
                Count(tally, prop, isPending: true);
        }

        return tally;
    }

    private static void Count(Dictionary<string, int> tally, Prop prop, bool isPending)
    {
        // Gems are items too, whose balance counts; gold's balance is the level's, and is checked where it matters.
        if (prop.PropType == ItemId.Gems)
            tally[Gems] += isPending ? prop.Number : 0;
        else if (prop.PropType != ItemId.Gold)
            tally[ItemKey(prop.PropType)] = tally.GetValueOrDefault(ItemKey(prop.PropType)) + prop.Number;
    }

    private static string ItemKey(int propType) => $"item {propType}";

    private static IEnumerable<string> ItemsOf(RandomFalling? bundle) =>
        bundle?.ToPropCommon.Where(prop => prop.PropType is not (ItemId.Gold or ItemId.Gems)).Select(prop => ItemKey(prop.PropType)).Distinct() ?? [];

    private static List<string> Win(GameDriver player, bool claim)
    {
        player.PressStart();
        player.Fight(1);
        foreach (var chest in GameDataManager.GetData.ToLevel.ToBoxReardArray)
            chest.IsReward = LvRewardState.SUCCESS;
        BattingPanelManager.Instance.AddGameGold(500);
        EventCenter.Broadcast(LevelEnemyEnum.EndGame);
        player.FightUntil(() => player.Find<BoxReward>() is not null, seconds: 60);
        var reward = player.Find<BoxReward>()!;
        List<string> gains = [Level, Gems, .. ItemsOf(reward.ToReward.ToRandomFalling)];
        if (gains.Count == 2)
            throw new PlaytestException("The win granted nothing.");
        if (claim)
            player.Tap(reward.BtnX);
        return gains;
    }

    private static List<string> BuyUpgrade(GameDriver player)
    {
        var data = GameDataManager.GetData;
        GoldManager.Instance.ChangeGold(10_000, true);
        LocalDataManager.Instance.SaveImmediately();
        var (energy, level) = (player.WaitFor<EnergyLevel>(), data.EnergyLevel);
        player.Tap(energy.BtnLevelUp);
        if (data.EnergyLevel == level)
            throw new PlaytestException("The upgrade was not bought.");
        return [Energy, Gold];
    }

    private static List<string> Draw(GameDriver player)
    {
        var data = GameDataManager.GetData;
        data.Money2 += 200;
        LocalDataManager.Instance.SaveImmediately();
        player.Tap(player.WaitFor<BattleDownPanel>().BtnGod);
        player.Tap(player.WaitFor<Temple>().X10);
        // A hero that the player has already turns into something else as it is revealed: the gain is what the reveal ends with.
        var shown = player.WaitFor<AddProp>();
        Reveal(player, shown);
        return [Gems, Temple, PaidDraws, .. ItemsOf(shown.ToRandomFalling)];
    }

    private static List<string> WatchAdvert(GameDriver player)
    {
        ShopDailyDiamonds.NowBuyNumber = ShopDailyDiamonds.MaxBuy;
        LocalDataManager.Instance.SaveImmediately();
        player.Tap(player.WaitFor<BattleDownPanel>().BtnShop);
        var daily = player.WaitFor<ShopDailyDiamonds>();
        player.ScrollTo(daily.BtnBuyGold.Node);
        player.Tap(daily.BtnBuyGold);
        player.WatchAd();
        player.WaitFor<AddProp>();
        return [Gems, AdsLeft];
    }

    /// <summary>Loses the battle and stays on the loss panel once it shows the gold, which the next pre-battle screen owes.</summary>
    private static List<string> Lose<T>(GameDriver player, out int owedGold) where T : LossPanel
    {
        player.PressStart();
        player.Fight(1);
        BattingPanelManager.Instance.AddGameGold(200);
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        var loss = player.WaitFor<T>();
        player.WaitUntil(() => loss.Panel.IsActive);
        owedGold = int.Parse(loss.TextGold.Text);
        return [loss is BossGameOver ? BossGold : Gold];
    }

    /// <summary>
    /// Takes the welcome gift from the shop, and stops for good just after the progress is written, before the
    /// preferences are: a kill then falls between the two writes.
    /// </summary>
    private static List<string> TakeGift(GameDriver player, PowerCut disk)
    {
        var offer = WelcomeOffer;
        ShopBuy.SetBuyed(offer, false);
        LocalDataManager.Instance.SaveImmediately();
        player.Tap(player.WaitFor<BattleDownPanel>().BtnShop);
        player.WaitFor<Shop>();
        var button = player.FindAll<ShopBuy>().Single(shown => shown.ToServerName == offer);
        var config = ShopManager.Instance.GetConfig(offer)!;
        List<string> gains = [Gems, Gift, .. config.Reward.Select(pair => pair.array[0]).Where(id => id is not (ItemId.Gold or ItemId.Gems)).Select(ItemKey)];
        var nextLevel = GameDataManager.GetData.LevelIndex;
        disk.CutAfter(QX7FilePath.GLOBAL, atCut: () =>
        {
            Announce(gains, nextLevel);
            System.Threading.Thread.Sleep(System.Threading.Timeout.Infinite);
        });
        player.ScrollTo(button.BtnBuy.Node);
        player.Tap(button.BtnBuy);
        throw new PlaytestException("The gift was taken without a write.");
    }

    /// <summary>Takes the rewards that wait from an earlier run, as a player would before doing anything else.</summary>
    private static void Collect(GameDriver player)
    {
        while (player.Find<AddProp>() is { } rewards)
        {
            Reveal(player, rewards);
            player.Tap(rewards.BtnX);
            player.Frames(2);
        }
    }

    /// <summary>Watches a reward to its end, past the presentation of each new hero in it.</summary>
    private static void Reveal(GameDriver player, AddProp rewards)
    {
        player.WaitUntil(() =>
        {
            if (player.Find<HeroShow>() is { } hero && GameDriver.CanReach(hero.BtnX))
                player.Tap(hero.BtnX);
            return rewards.IsAnimEnding && player.Find<HeroShow>() is null;
        }, seconds: 30);
    }
}
