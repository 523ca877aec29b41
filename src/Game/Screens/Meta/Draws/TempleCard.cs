namespace CrateConvoy.Game.Screens.Meta.Draws;

/// <summary>A draw button, paid with gems or with an advertisement.</summary>
public sealed class TempleCard : Component
{
    public const int MaxAdsNumber = 3;

    private const int TenDrawPrice = 200;
    private const float DrawSeconds = 2.2f;

    private static readonly PrefGroup Stored = new("TempleCard_");

    public int ToCardNumber;
    public int UseGold;
    public bool IsAdsDrawCards;
    public Node ObjDot = null!;
    public List<Image> GrayImgList = [];
    public Label? TextAdsBynver;

    /// <summary>
    /// Advertisement draws left today. The progress keeps the count, in the same write as the batch it paid for; a save
    /// that predates that takes the preferences' count, which goes on being written as a copy.
    /// </summary>
    public static int NowBuyNumber
    {
        get => GameDataManager.GetData.TempleAdsLeft ??= Stored.Get(MaxAdsNumber);
        set
        {
            GameDataManager.GetData.TempleAdsLeft = value;
            Stored.Set(value);
            LocalDataManager.SaveSoon();
        }
    }

    public Button BtnCard { get; private set; } = null!;

    public bool IsDrawing { get; private set; }

    public static bool IsHaveDrawCards() => HasAdsLeft(TempleManager.MaxDrawCardNumber) || GoldManager.Gold2MeetWith(TenDrawPrice);

    public bool MeetCondition() => IsAdsDrawCards ? HasAdsLeft(ToCardNumber) : GoldManager.Gold2MeetWith(UseGold);

    public void ResetRenderer()
    {
        var canDraw = MeetCondition();
        GameStaticTool.ToGrayList(GrayImgList, !canDraw);
        ObjDot.IsActive = canDraw;
        TextAdsBynver?.Show($"{NowBuyNumber}/{MaxAdsNumber}");
    }

    protected override void OnCreated()
    {
        EventCenter.AddListener(TempleEnum.PlayEndAnim, ResetRenderer);
        BtnCard = Node.Get<Button>();
        BtnCard.Clicked += OnClicked;
        ResetRenderer();
    }

    // By now the panel has chosen which of its two ten-draws shows, and only that one starts.
    protected override void OnStarted()
    {
        if (ToCardNumber == TempleManager.MaxDrawCardNumber)
            Guide.ToGuide(BtnCard, GuideTool.ToInt(GuideSingleEnum.神殿十连11), true, false, null);
    }

    // Leaving the tab only cuts the show short.
    protected override void OnDisabled() => Deliver();

    protected override void OnDestroyed() => EventCenter.RemoveListener(TempleEnum.PlayEndAnim, ResetRenderer);

    private static bool HasAdsLeft(int cardNumber)
    {
        if (ShopDailyDiamonds.HasNewDayPassed($"TempleCardLastCheckedTime{cardNumber}"))
            NowBuyNumber = MaxAdsNumber;
        return NowBuyNumber > 0;
    }

    private void OnClicked()
    {
        PostEvent.TempleUI($"抽卡X{ToCardNumber}");
        if (IsDrawing)
            return;
        if (!MeetCondition())
        {
            BattleDownPanel.ChangeCurrent(BattleDownPanel.ShopTab, true);
            return;
        }

        // The card turns busy only once it is paid, so an advertisement that fails or is closed leaves it usable.
        if (IsAdsDrawCards)
            ADSManager.Instance.ADSReward(OnAdvertisementWatched, "神殿-每日抽卡", null);
        else
            GoldManager.Instance.UseGold2(UseGold, BeginDraw, null);
    }

    private void OnAdvertisementWatched()
    {
        NowBuyNumber--;
        BeginDraw();
    }

    private void BeginDraw()
    {
        IsDrawing = true;
        GameDataManager.GetData.PaidTempleBatches.Add(ToCardNumber);
        EventCenter.Broadcast(TempleEnum.PlayStartAnim);
        if (IsLive)
            this.DealtyTimer(DrawSeconds, Deliver);
        else
            Deliver();
    }

    private void Deliver()
    {
        if (!IsDrawing)
            return;
        IsDrawing = false;
        TempleManager.DeliverPaidBatch();
    }
}
