namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>One slot of the level-up draw: its card, the button that takes it and the one that rerolls it.</summary>
public sealed class LevelCardItem : CardFace
{
    /// <summary>Real seconds before a card can be taken, so that a tap meant for the battle takes none.</summary>
    public const float TakeDelay = 4.5f;

    private const float RerollLessonDelay = 4;
    private const int FreeUpgradePercent = 10;

    private static readonly PrefGroup Stored = new("LevelCardItem_");

    /// <summary>For each quality, where <see cref="SettingNode"/> hangs.</summary>
    public List<Node> SettingNodes = [];

    /// <summary>For each quality, the player of the "Push" that follows a reroll.</summary>
    public List<ClipPlayer> AnimatorList = [];

    public List<Image> ImgIcon = [];
    public Button BtnRoll = null!;
    public Button BtnSelect = null!;

    /// <summary>What is printed on the card.</summary>
    public Node SettingNode = null!;

    public Node Best = null!;

    /// <summary>Says that a reroll costs an advertisement.</summary>
    public Node Ads = null!;

    /// <summary>Shown once the card can be taken.</summary>
    public Node Ready = null!;

    public Label RandomANumber = null!;
    public List<Image> GrayRandomNumber = [];

    /// <summary>The percent chance that a paid reroll raises the quality.</summary>
    public int RadomUpInit = 10;

    /// <summary>What each such success adds to that chance.</summary>
    public int RadomUp = 10;

    private int _paidRerollsLeft = LevelSkillCard.PaidRerolls;
    private Routine? _hint;

    // Slot A teaches the draw; the card is offered for its step once it can be taken.
    private bool _teaches;
    private bool _taughtTake;

    /// <summary>The very first reroll, which always improves its card, has happened.</summary>
    public static bool ForeverFristRandom { get => Stored.Get(false); set => Stored.Set(value); }

    public LevelSkillCardPosition LevelSkillCardEnum { get; private set; }

    /// <summary>The quality that the slot was drawn with.</summary>
    public int TempQuality { get; private set; }

    /// <summary>The table id of the card shown.</summary>
    public int? LastType => ToBuffData?.GetConfig()?.id;

    public float TimeButton { get; private set; }

    public bool IsSelect { get; private set; }

    private LevelSkillCard BaseLevelSkillCard { get; set; } = null!;

    private LevelSkill Panel => BaseLevelSkillCard.BaseLevelSkill;

    private bool IsFreeRerollSpent
    {
        get => LevelSkillCardEnum switch
        {
            LevelSkillCardPosition.A => LevelSkillCard.FristAdsToLevelA,
            LevelSkillCardPosition.B => LevelSkillCard.FristAdsToLevelB,
            _ => LevelSkillCard.FristAdsToLevelC,
        };
        set
        {
            switch (LevelSkillCardEnum)
            {
                case LevelSkillCardPosition.A: LevelSkillCard.FristAdsToLevelA = value; break;
                case LevelSkillCardPosition.B: LevelSkillCard.FristAdsToLevelB = value; break;
                default: LevelSkillCard.FristAdsToLevelC = value; break;
            }
        }
    }

    public void Init(LevelSkillCard baseSkill, LevelSkillCardPosition position, BuffGameData data, int quality)
    {
        (BaseLevelSkillCard, LevelSkillCardEnum, TempQuality) = (baseSkill, position, quality);
        RefreshBuffData(data);
    }

    public void RandomNextCard(bool free)
    {
        if (Panel.IsClosing)
            return;
        if (_teaches)
            Guide.Taken(BtnRoll, GuideSingleEnum.三选重随2);
        LevelSkill.RandomNumber++;
        var upgradePercent = free ? FreeUpgradePercent : RadomUpInit;
        var isUpgrade = !ForeverFristRandom || Rng.Range(0, 100) >= 100 - upgradePercent;
        var quality = Math.Min(TempQuality + (isUpgrade ? 1 : 0), CardQuality.SSS);
        if (!free)
        {
            _paidRerollsLeft--;
            RadomUpInit += isUpgrade ? RadomUp : 0;
        }

        if (ForeverFristRandom)
            Redraw(quality, free);
        else
            Improve(quality);
        AnimatorList[ToBuffData!.BuffLevel].Play("Push");
        ShowRerollsLeft();
        Panel.RollSingle();
    }

    public void ClearHint()
    {
        _hint?.Stop();
        Best.IsActive = false;
    }

    public void ShowHint(float delay)
    {
        if (delay > 0)
            _hint = this.DealtyTimer(delay, () => Best.IsActive = true, unScaleTime: true);
        else
            Best.IsActive = true;
    }

    protected override void OnCreated()
    {
        QuilatyList.ForEach(frame => frame.IsActive = false);
        BtnRoll.Clicked += Reroll;
        BtnSelect.Clicked += Take;
    }

    protected override void OnStarted()
    {
        _teaches = Node.FindAbove<LevelSkillCard>()!.A == this;
        if (_teaches)
            this.DealtyTimer(RerollLessonDelay, TeachReroll, unScaleTime: true);
    }

    protected override void OnFrame()
    {
        TimeButton += Clock.RealDelta;
        Ready.IsActive = TimeButton >= TakeDelay && !Panel.IsClosing;
        if (!_teaches || _taughtTake || !Ready.IsActive)
            return;

        // Framed any sooner, after a reroll that the player did early, the click would pass the step and take nothing.
        _taughtTake = true;
        Teach(BtnSelect, GuideSingleEnum.三选选择3);
    }

    private static void Teach(Button button, GuideSingleEnum step) =>
        Guide.ToGuide(button, (int)step, isFast: false, isAllowX: false);

    // Once the free reroll is spent the button asks for an advertisement, which the step does not mean. It stays spent
    // for the rest of the level, so a reroll that came before its lesson (in the draw of an earlier step) is the lesson done.
    private void TeachReroll()
    {
        if (IsFreeRerollSpent)
            Guide.Taken(BtnRoll, GuideSingleEnum.三选重随2);
        else
            Teach(BtnRoll, GuideSingleEnum.三选重随2);
    }

    private void RefreshBuffData(BuffGameData card)
    {
        var row = Show(card);
        var (held, unit) = (LevelSkillManager.Instance.GetBuffAllDataValueToText(card), row.NumSymbol ? "%" : "");
        TextHelpData.Text = $"{held}{unit}-><color=#00FF00>{card.NumText}{unit}</color>";
        ImgIcon.ForEach(icon => icon.SetBattleSprite(row.Sprite, true));
        SettingNode.SetParent(SettingNodes[card.BuffLevel], keepWorld: false);
        ShowRerollsLeft();
    }

    private void ShowRerollsLeft()
    {
        RandomANumber.Text = $"{_paidRerollsLeft}/{LevelSkillCard.PaidRerolls}";
        RandomANumber.Node.IsActive = Ads.IsActive = IsFreeRerollSpent;
        GrayRandomNumber.ToGrayList(_paidRerollsLeft <= 0);
    }

    private void Reroll()
    {
        if (Panel.IsClosing)
            return;
        if (!IsFreeRerollSpent)
        {
            IsFreeRerollSpent = true;
            RandomNextCard(free: true);
        }
        else if (_paidRerollsLeft > 0)
        {
            ADSManager.Instance.ADSReward(() => RandomNextCard(free: false), "卡牌全随机", null);
        }
    }

    private void Redraw(int quality, bool free)
    {
        var (replaced, before) = (ToBuffData, LastType ?? LevelSkillCard.NoCard);
        BaseLevelSkillCard.RandomBuffToPosition(LevelSkillCardEnum, quality, () => PostEvent.LevelCardRandom(
            (int)LevelSkillCardEnum, free ? 0 : 1, LevelSkill.RandomNumber, before, Brought(replaced)));
        BaseLevelSkillCard.SetSorceSell(dealty: 0);
    }

    /// <summary>The id of the card that a reroll brought. One that found nothing keeps the old card and brought none.</summary>
    private int Brought(BuffGameData? replaced) =>
        ToBuffData != replaced ? LastType ?? LevelSkillCard.NoCard : LevelSkillCard.NoCard;

    private void Improve(int quality)
    {
        var better = new BuffGameData(ToBuffData!.WeaponType, ToBuffData.BuffType, quality);
        if (better.GetConfig() is not null)
            Init(BaseLevelSkillCard, LevelSkillCardEnum, better, quality);
        BaseLevelSkillCard.SetSorceSell(LevelSkillCardPosition.A);
        ForeverFristRandom = true;
    }

    private void Take()
    {
        if (TimeButton < TakeDelay || ToBuffData is null || Panel.IsClosing)
            return;
        LevelSkillCardMsg.Instance.SaveBuff(ToBuffData);
        try
        {
            PostEvent.LevelCardClose(
                (int)LevelSkillCard.Outcome.TookOne, LastType!.Value, LevelSkillCard.NoCard, LevelSkillCard.NoCard);
        }
        catch (Exception failure)
        {
            Log.Error($"三选选中打点发送失败 {failure}");
        }

        IsSelect = true;
        if (_teaches)
            Guide.Taken(BtnSelect, GuideSingleEnum.三选选择3);
        Panel.ClosePanelFunction(LevelSkillCardEnum);
    }
}
