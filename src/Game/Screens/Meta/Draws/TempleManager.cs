/*
 * Turns a paid batch into rewards. DeliverPaidBatch takes a batch size from the progress, and
 * DrawCards makes that many draws through DrawCardSingle, which picks the drop table and lets
 * CheckRepeat do the rolling. The result collects in tempRandomFalling, which
 * DrawCardsRewardCommon then shows, so it must run after DrawCards. Level, experience and the
 * guarantee's count are stored values that carry over from batch to batch.
 */
namespace CrateConvoy.Game.Screens.Meta.Draws;

/// <summary>The rules of the temple's draws: its level, the guarantee, and the re-roll of a hero that a batch already holds.</summary>
public sealed class TempleManager : SingleInstance<TempleManager>
{
    /// <summary>A batch this large is a ten-draw.</summary>
    public const int MaxDrawCardNumber = 10;

    /// <summary>The most rolls made for one draw.</summary>
    public const int CheckRepeatNumber = 10;

    private static readonly PrefGroup Stored = new();

    public static int TempleLevel { get => Stored.Get(1); set => Stored.Set(value); }

    public static int TempleExp { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>Draws since the last guaranteed one.</summary>
    public static int DrawCardNumber { get => Stored.Get(0); set => Stored.Set(value); }

    public static bool DrawCardIsFrist { get => Stored.Get(true); set => Stored.Set(value); }

    public static int CheckRepeatCurrentNumber { get; private set; }

    /// <summary>The last batch.</summary>
    public static RandomFalling? tempRandomFalling { get; private set; }

    /// <summary>
    /// The number of text rows is also the highest level, so the rows must cover levels 1 to that
    /// number without a gap.
    /// </summary>
    public static int GetLevelMaxCount => DataMananger.templeLvText.items.Length;

    public static bool IsExpMax => TempleLevel >= GetLevelMaxCount;

    public static TempleLvConfigExcelItem? GetLevelConfig(int level) =>
        Find(DataMananger.templeLv.items, row => row.Level == level, $"无该等级神殿配置： {level}");

    public static TempleLvTextConfigExcelItem? GetLevelTextConfig(int level) =>
        Find(DataMananger.templeLvText.items, row => row.Level == level, $"无该等级神殿文本配置： {level}");

    /// <summary>
    /// Callers use the row without a null check, so templeLv needs a row for each level that
    /// TempleLevel can reach.
    /// </summary>
    public static TempleLvConfigExcelItem GetCurrentLevelConfig() => GetLevelConfig(TempleLevel)!;

    /// <summary>
    /// With an Exp of 30, the draw that lifts 29 to 30 sets the experience to 0 and raises the
    /// level by one. At the top level the count just keeps growing, and TempleProgress caps it.
    /// </summary>
    public static void AddExp()
    {
        TempleExp++;
        if (!IsExpMax && TempleExp >= GetCurrentLevelConfig().Exp)
            (TempleExp, TempleLevel) = (0, TempleLevel + 1);
    }

    public static void DrawCards(int number)
    {
        var isBig = number >= MaxDrawCardNumber;
        var isFirst = isBig && DrawCardIsFrist;
        // The flag is spent before the draws, while isFirst keeps the first drop table in use for
        // the whole batch.
        if (isFirst)
            DrawCardIsFrist = false;

        tempRandomFalling = new();
        // Each draw receives what the batch holds so far, which CheckRepeat needs to spot a hero
        // drawn earlier in it.
        for (var i = 0; i < number; i++)
            tempRandomFalling += DrawCardSingle(tempRandomFalling, isBig, isFirst);
    }

    public static RandomFalling DrawCardSingle(RandomFalling tempRandom, bool bigRandom, bool fristDrop)
    {
        // Experience comes first, so a draw that raises the level already uses the new level's
        // tables.
        AddExp();
        var row = GetCurrentLevelConfig();
        // With a PityCount of 50, the draw made at a count of 49 is the guaranteed one, the 50th.
        // It takes precedence over the first-batch, ten-draw and single tables, and sets the count
        // back to 0.
        var isGuaranteed = DrawCardNumber >= row.PityCount - 1;
        CheckRepeatCurrentNumber = 0;
        var result = CheckRepeat(tempRandom, isGuaranteed ? row.HeroPityDrop : fristDrop ? row.FristDrop : bigRandom ? row.TheDrop : row.OneDrop);
        DrawCardNumber = isGuaranteed ? 0 : DrawCardNumber + 1;
        if (!isGuaranteed)
            return result;

        if (result.ToPropCommon is [var prize, ..])
            PostEvent.TempleUIDrawCardsPityMax(prize.PropType, TempleLevel);
        else
            Log.Warning("保底打点异常");
        return result;
    }

    /// <summary>
    /// Rolls again while the first prop is a hero card that the batch already holds. The count
    /// rises on entry, so the tenth roll is returned even if it repeats, and the caller must set
    /// the count to 0 beforehand. A null roll becomes an empty result, which is no repeat.
    /// </summary>
    public static RandomFalling CheckRepeat(RandomFalling current, int randomDrop)
    {
        CheckRepeatCurrentNumber++;
        var roll = AddPropManager.Instance.GetRandomSingleProp(randomDrop, 1, true) ?? new();
        var isRepeat = roll.ToPropCommon is [{ ToConfig.EqualType: ItemCategory.HeroCard } card, ..] && current.GetPropType(card.PropType) is not null;
        return isRepeat && CheckRepeatCurrentNumber < CheckRepeatNumber ? CheckRepeat(current, randomDrop) : roll;
    }

    public static void DrawCardsRewardCommon(Action? completed)
    {
        if (tempRandomFalling is null)
        {
            Log.Info("未进行抽奖无法显示奖励预览");
            return;
        }

        // Adding to a null callback is allowed in C# and leaves just the broadcast, so PlayEndAnim
        // follows the reward display with or without a callback.
        RandomID.ShowCommonReward(tempRandomFalling, completed + (() => EventCenter.Broadcast(TempleEnum.PlayEndAnim)), "神殿抽卡");
        EventCenter.Broadcast(TempleEnum.LevelExpChange);
    }

    /// <summary>Draws and shows the oldest batch that is paid for. Batches wait in the save, so none is lost with the game's window.</summary>
    public static void DeliverPaidBatch()
    {
        var batches = GameDataManager.GetData.PaidTempleBatches;
        if (batches is not [var number, ..])
            return;

        // Removed before the draw, so a further call made while the reward is being shown takes
        // the next batch and not this one again.
        batches.RemoveAt(0);
        DrawCards(number);
        DrawCardsRewardCommon(null);
        EventCenter.Broadcast(BattleDownEnum.ResetDotRenderer);
        PostEvent.TempleUIDrawCards($"抽卡X{number}", number, TempleLevel);
    }

    private static T? Find<T>(T[] rows, Predicate<T> match, string warning)
    {
        var row = Array.Find(rows, match);
        if (row is null)
            Log.Warning(warning);
        return row;
    }
}
