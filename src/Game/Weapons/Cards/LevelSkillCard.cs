namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>A slot of the draw; the last two members only say why the draw closed.</summary>
public enum LevelSkillCardPosition { A, B, C, All, None }

/// <summary>Deals the three cards of a level-up draw and points out the best. Bad luck in one draw improves the next.</summary>
public sealed class LevelSkillCard : Component
{
    /// <summary>What analytics gets in place of a card's id.</summary>
    public const int NoCard = 9999;

    public const int PaidRerolls = 3;

    private const int PityRolls = 8;

    private static readonly PrefGroup Stored = new("LevelSkillCard_");

    // Real seconds before the best card is pointed out, by the quality of the offer.
    public float HandTimeA = 2;
    public float HandTimeS = 2.7f;
    public float HandTimeSS = 2.7f;
    public float HandTimeSSS = 2.7f;

    public LevelCardItem A = null!;
    public LevelCardItem B = null!;
    public LevelCardItem C = null!;

    /// <summary>How a draw ended, as analytics counts it.</summary>
    public enum Outcome { TookOne, TookAll, NothingOffered }

    /// <summary>The quality of the last opening deal.</summary>
    public static int BuffLeve { get; private set; }

    // What past rolls add to the table's weights.
    public static float WeightA { get => Stored.Get(0f); set => Stored.Set(value); }
    public static float WeightS { get => Stored.Get(0f); set => Stored.Set(value); }
    public static float WeightSS { get => Stored.Get(0f); set => Stored.Set(value); }
    public static float WeightSSS { get => Stored.Get(0f); set => Stored.Set(value); }

    /// <summary>Rolls since the last SSS.</summary>
    public static int Legend { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>Rolls ever made.</summary>
    public static int FristSSSSIndex { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>The very first draw, whose cards are fixed, has been shown.</summary>
    public static bool FristCard { get => Stored.Get(false); set => Stored.Set(value); }

    // The slot's free reroll of this level is spent.
    public static bool FristAdsToLevelA { get => Stored.Get(false); set => Stored.Set(value); }
    public static bool FristAdsToLevelB { get => Stored.Get(false); set => Stored.Set(value); }
    public static bool FristAdsToLevelC { get => Stored.Get(false); set => Stored.Set(value); }

    public LevelSkill BaseLevelSkill => field ??= Node.FindAbove<LevelSkill>()!;

    private LevelCardItem[] Slots => [A, B, C];

    private List<BuffGameData?> ToPassList => [A.ToBuffData, B.ToBuffData, C.ToBuffData];

    public static void RefreshWeight()
    {
        (WeightA, WeightS, WeightSS, WeightSSS, Legend) = (0, 0, 0, 0, 0);
        Log.Info("抽卡权重，保底清除");
    }

    /// <summary>Rolls the quality of a deal. The first roll ever is an SSS, and so is the ninth since the last.</summary>
    public static int GetQuality()
    {
        if (FristSSSSIndex++ == 0)
            return CardQuality.SSS;

        var row = BattingExp.CurrentConfig;
        var quality = Legend >= PityRolls
            ? CardQuality.SSS
            : CardQuality.Roll(row.WeightSSS + WeightSSS, row.WeightSS + WeightSS, row.WeightS + WeightS, row.WeightA + WeightA);
        Legend++;
        switch (quality)
        {
            case CardQuality.A: ShiftWeights(a: -10, s: 7, ss: 2.5f, sss: 0.5f); break;
            case CardQuality.S: ShiftWeights(a: 0, s: -6, ss: 5, sss: 1); break;
            case CardQuality.SS: ShiftWeights(a: -5, s: 0, ss: -5, sss: 10); break;
            default: RefreshWeight(); break;
        }

        return quality;
    }

    public LevelCardItem GetCardToPosition(LevelSkillCardPosition position) => position switch
    {
        LevelSkillCardPosition.B => B,
        LevelSkillCardPosition.C => C,
        _ => A,
    };

    /// <summary>Draws a new card for a slot. When the table has none left, the slot stays as it is.</summary>
    public void RandomBuffToPosition(LevelSkillCardPosition position, int quality, Action? completed = null)
    {
        var card = LevelSkillCardMsg.Instance.RandomBuffToPosition(ToPassList, quality, isTempbuff: false, notRepeatType: false);
        if (card is not null)
            GetCardToPosition(position).Init(this, position, card, quality);
        completed?.Invoke();
    }

    public void SaveAll()
    {
        if (BaseLevelSkill.IsClosing)
            return;
        foreach (var card in ToPassList.OfType<BuffGameData>())
            LevelSkillCardMsg.Instance.SaveBuff(card);
        PostEvent.LevelCardClose((int)Outcome.TookAll, A.LastType ?? NoCard, B.LastType ?? NoCard, C.LastType ?? NoCard);
        BaseLevelSkill.ClosePanelFunction(LevelSkillCardPosition.All);
    }

    /// <summary>Points out the best card after some real seconds. Cards for the player's strongest weapon come first.</summary>
    public void SetSorceSell(float dealty)
    {
        var strongest = GameDataManager.GetData.ToLevelBuff
            .GroupBy(card => card.WeaponType)
            .MaxBy(cards => cards.Sum(card => card.GetConfig()?.Sorce))?.Key;
        var best = Slots
            .Where(slot => slot.ToBuffData is not null)
            .MaxBy(slot => (slot.ToBuffData!.WeaponType == strongest, slot.ToBuffData.GetConfig()!.SorceSort));
        PointOut(best, dealty);
    }

    public void SetSorceSell(LevelSkillCardPosition position) => PointOut(GetCardToPosition(position), 0);

    protected override void OnStarted()
    {
        if (FristCard)
            RandomAll();
        else
            DealFirstOffer();

        foreach (var slot in Slots)
            slot.Node.IsActive = slot.ToBuffData is not null;
        PostEvent.LevelCardOpen(A.LastType ?? 0, B.LastType ?? 0, C.LastType ?? 0);
        SetSorceSell(BuffLeve switch
        {
            CardQuality.S => HandTimeS,
            CardQuality.SS => HandTimeSS,
            CardQuality.SSS => HandTimeSSS,
            _ => HandTimeA,
        });
        if (ToPassList.TrueForAll(card => card is null))
            CloseEmpty();
    }

    private static void ShiftWeights(float a, float s, float ss, float sss) =>
        (WeightA, WeightS, WeightSS, WeightSSS) = (WeightA + a, WeightS + s, WeightSS + ss, WeightSSS + sss);

    private void DealFirstOffer()
    {
        var rows = Array.FindAll(DataMananger.buffConfig.items, row => row.Frist);
        if (rows.Length < Slots.Length)
            Log.Error("首次固定BUFF数量 < 3");
        for (var i = 0; i < Math.Min(rows.Length, Slots.Length); i++)
            Slots[i].Init(this, (LevelSkillCardPosition)i, LevelSkillCardMsg.CardOf(rows[i]), BuffLeve);
        FristCard = true;
    }

    private void RandomAll()
    {
        BuffLeve = GetQuality();
        if (BuffLeve == CardQuality.SSS)
            BaseLevelSkill.RollSingle();
        for (var position = LevelSkillCardPosition.A; position <= LevelSkillCardPosition.C; position++)
            RandomBuffToPosition(position, BuffLeve);
    }

    private void CloseEmpty()
    {
        PostEvent.LevelCardClose((int)Outcome.NothingOffered, NoCard, NoCard, NoCard);
        BaseLevelSkill.ClosePanelFunction(LevelSkillCardPosition.None);
        Log.Info("没有数据关闭界面");
    }

    private void PointOut(LevelCardItem? best, float delay)
    {
        foreach (var slot in Slots)
            slot.ClearHint();
        best?.ShowHint(delay);
    }
}
