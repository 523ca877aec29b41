/*
 * Shows one crate's level, health and upgrade price, and carries out its upgrade and sale.
 * PushState reads the config row of the current level into TempBoxLevelConfig; the price and the
 * gray marks are drawn from that row, so it has to run again after a change of level. The class
 * also runs the selling tutorial from the hint to the sale, with its stage saved in GuideBtnDel.
 */
namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>A crate's level and health, with the buttons that raise it and sell it.</summary>
public sealed class LevelBox : Subscriber
{
    // The stages of the tutorial that teaches selling, as kept in GuideBtnDel.
    public const int HintShown = 1;
    public const int BoxDeleted = 2;
    public const int BoxReplaced = 3;

    private const int ReplacementGold = 410;

    private static readonly PrefGroup Stored = new("LevelBox_");

    public UIBox ToUIBox = null!;
    public Button BtnDel = null!;
    public Button BtnLevelUp = null!;
    public Image Gold = null!;
    public Node ToBoxMax = null!;
    public Label TextLv = null!;
    public Label TextHP = null!;
    public Label TextUseMoney = null!;
    public List<Image> GrayAddBoxList = [];

    public static int GuideBtnDel { get => Stored.Get(0); set => Stored.Set(value); }

    public BoxLevelConfigExcelItem? TempBoxLevelConfig { get; private set; }

    private BoxData Box => ToUIBox.ToBoxData;

    /// <summary>
    /// The row must be read first, since OnGoldChange uses it. The broadcast also lets LevelWeapon
    /// refresh its own labels.
    /// </summary>
    public void PushState()
    {
        TempBoxLevelConfig = Box.GetBoxLevelConfig();
        TextLv.SetTerm("common.level", TempBoxLevelConfig.Level);
        TextHP.Text = TempBoxLevelConfig.HP.ToString();
        ToBoxMax.IsActive = Box.IsMaxBoxLevel();
        EventCenter.Broadcast(UIBoxGridEnum.PushData);
        OnGoldChange();
    }

    public void CheckGoldBuyLevel()
    {
        if (TempBoxLevelConfig is not { } row || Box.IsMaxBoxLevel())
            return;
        ToUIBox.Buy(row.LevelUse, row.LevelUseGold2, currency =>
        {
            Box.BoxLevel++;
            Box.ToSelfBoxEntity?.BoxScaleAnimtion(Vector2.One, 1.2f, true);
            AudioManager.Instance.PlaySingleSound("Upgrade");
            PushState();
            // The captured row is still the one from before PushState, so its LevelUse is the
            // price of the level just bought.
            PostEvent.UseMoney(currency, "0", Box.Index, Box.BoxLevel, row.LevelUse);
        });
    }

    public void RemoveBox()
    {
        EventCenter.Broadcast(UIBoxGridEnum.DelBox, Box);
        // Only a sale made while the stage is HintShown brings the gold; moving on to BoxDeleted
        // keeps later sales from doing so.
        if (GuideBtnDel != HintShown)
            return;
        UIBoxGrid.TopUpGold(ReplacementGold);
        GuideBtnDel = BoxDeleted;
    }

    protected override void OnCreated()
    {
        Events.Listen(GoleEnum.GoldChange, OnGoldChange);
        Events.Listen<GuideSingleEnum>(GuideEnum.StepCompleted, OnGuideStep);
    }

    protected override void OnStarted()
    {
        BtnLevelUp.Clicked += CheckGoldBuyLevel;
        BtnDel.Clicked += RemoveBox;
        PushState();
    }

    private void OnGoldChange()
    {
        // Gold can change before PushState has first run, when there is no row yet.
        if (TempBoxLevelConfig is not { } row)
            return;
        GoldManager.SetGoldSprite(Gold);
        GrayAddBoxList.ToGrayList(!ToUIBox.CanAfford(row.LevelUse));
        if (Box.IsMaxBoxLevel())
            TextUseMoney.Term = "common.max";
        else
            TextUseMoney.ShowGameNumber(row.LevelUse);
    }

    private void OnGuideStep(GuideSingleEnum step)
    {
        const GuideSingleEnum sellingStep = GuideSingleEnum.神殿页签10;
        var isSpareSaw = Box is { Index: > 0, WeaponType: WeaponEnum.Chainsaw } && ToUIBox.IsTopBox;
        var isDue = GuideBtnDel == 0 && Guide.HaveGuide((int)sellingStep);
        // A return here leaves the stage as it is, so while it is 0 a later step can still bring
        // the hint.
        if (!isSpareSaw || !isDue || UIManager.Instance.IsPanelShowing<WeaponPanel>())
            return;
        GuideBtnDel = HintShown;
        Guide.ToWeakGuide("LevelBox_BtnDel", BtnDel, sellingStep, -1);
    }
}
