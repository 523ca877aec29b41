/*
 * Sells crates for gold, gems or an advertisement, and removes them against what was spent on
 * them. A paid click runs from OnUIAddBox through UseGoldMix to AddPaidBox, and the AddUIBox event
 * brings a record to InstanceBox, which binds it to a fresh overlay. OnDelBox serves both the
 * DelBox event and a crate dropped on the delete area. ActiveAddBox works out the button's state
 * afresh from the crate count, the limit and the gold, so it has to follow whatever changes one of
 * them.
 */
namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>The stack's editor: it sells crates, gives each its overlay, and takes them back for a refund.</summary>
public sealed partial class UIBoxGrid : Subscriber
{
    private const int FirstLevel = 100;
    private const int FullTerm = 930106;
    private const int TutorialGold = 140;
    private const string BuyClickName = "升级箱子";

    /// <summary>Whose gold pays and is refunded.</summary>
    public LevelTypeEnum LevelType;

    public Button BtnAddBox = null!;

    /// <summary>Offers test group B one more slot, with a free crate, for an advertisement.</summary>
    public Button? BtnAddBox_TestB;

    public Label? TextBoxUseMoney_TestB;
    public Label? BoxCurrentMax;
    public Image GoldImage = null!;
    public Label TextBoxUseMoney = null!;
    public UIBox PrefabUIBox = null!;
    public List<Image> GrayAddBoxList = [];

    /// <summary>The stack is full, and the button stays to say so.</summary>
    public bool IsMaxGray { get; private set; }

    private static BoxMananger Boxes => BoxMananger.Instance;

    private static BoxLevelConfigExcelItem NewBox => BoxData.GetBoxLevelConfigFrist();

    /// <summary>Makes sure that a tutorial step can be paid for.</summary>
    public static void TopUpGold(int least)
    {
        // Adds only the shortfall: with 90 gold and least at 140 it grants 50, and with 140 or
        // more it does nothing.
        if (GoldManager.Instance.Gold < least)
            GoldManager.Instance.ChangeGold(least - GoldManager.Instance.Gold, true);
    }

    protected override void OnCreated()
    {
        BtnAddBox.Clicked += OnUIAddBox;
        BtnAddBox_TestB?.Clicked += OnUIAddBox_TestB;
        Events.Listen<BoxData>(UIBoxGridEnum.AddUIBox, OnAddUIBox);
        Events.Listen<BoxData>(UIBoxGridEnum.DelBox, OnDelBox);
        Events.Listen(GoleEnum.GoldChange, OnGoldChange);
        Events.Listen<GuideSingleEnum>(GuideEnum.StepCompleted, OnGuideStep);
    }

    protected override void OnEnabled() => ActiveAddBox();

    protected override void OnStarted()
    {
        const int step = (int)GuideSingleEnum.购买箱子4;
        OnGoldChange();
        // The top-up precedes the guide, so that the lesson does not point at a button the player
        // cannot pay for.
        if (Guide.HaveGuide(step))
            TopUpGold(TutorialGold);
        Guide.ToGuide(BtnAddBox, step, false, false, null);
    }

    private static void ReportAdded()
    {
        AudioManager.Instance.PlaySound("Click", 1, false);
        PostEvent.PostClick(BuyClickName, true);
    }

    private static void ReportRefused() => PostEvent.PostClick(BuyClickName, false);

    /// <summary>
    /// UseGoldMix calls this once the payment has gone through, so nothing here checks gold again.
    /// </summary>
    private static void AddPaidBox(string currency)
    {
        var box = Boxes.AddBox();
        // Makes the price part of the crate's refund. AddFreeBox leaves this out, so a free crate
        // does not pay back a price that nobody paid.
        box.SetAddUseMoney(NewBox.LevelUse);
        PostEvent.UseMoney(currency, "0", box.Index, box.BoxLevel, NewBox.LevelUse);
        ReportAdded();
        // Moves the replacement lesson on: after a deletion, the next paid crate sets BoxReplaced,
        // the state in which UnLockWeapon points at the top crate's weapon button.
        if (LevelBox.GuideBtnDel == LevelBox.BoxDeleted)
            LevelBox.GuideBtnDel = LevelBox.BoxReplaced;
    }

    private void OnGoldChange()
    {
        ActiveAddBox();
        TextBoxUseMoney.ShowGameNumber(NewBox.LevelUse);
        TextBoxUseMoney_TestB?.Text = "0";
    }

    private void ActiveAddBox()
    {
        var (count, isFull) = (Boxes.CurrentBox(), Boxes.IsMaxBox());
        // A full stack at level 100 hides the button, while at level 101 it stays, greyed, and
        // explains the limit when pressed.
        IsMaxGray = isFull && LevelManager.Instance.CurrentLevel.ToConfig.Level > FirstLevel;
        BtnAddBox.Node.IsActive = !isFull || IsMaxGray;
        // The advertisement is offered only on a full stack that is still below BoxMaxNumber, and
        // only until HaveAddBox is set.
        BtnAddBox_TestB?.Node.IsActive =
            ABLoad.AB == "B" && !BoxMananger.HaveAddBox && isFull && count != BoxMananger.BoxMaxNumber;
        GoldManager.SetGoldSprite(GoldImage);
        GrayAddBoxList.ToGrayList(IsMaxGray || !GoldManager.GoldMeetWith(NewBox.LevelUse, LevelType));
        BoxCurrentMax?.Text = $"{count}/{Boxes.MaxBox()}";
    }

    private void OnUIAddBox()
    {
        // This only explains the limit. The check below does the refusing, and also covers a full
        // stack that has no message to show.
        if (IsMaxGray)
            Msg.Show(FullTerm, Boxes.MaxBox());
        if (Boxes.IsMaxBox())
        {
            ReportRefused();
            return;
        }

        GoldManager.Instance.UseGoldMix(NewBox.LevelUse, LevelType, NewBox.LevelUseGold2, AddPaidBox, ReportRefused);
        ActiveAddBox();
    }

    private void OnUIAddBox_TestB() => ADSManager.Instance.ADSReward(AddFreeBox, "买箱子-激励", null);

    private void AddFreeBox()
    {
        // Set whether or not a crate can still be added, so the redraw at the end hides the
        // advertisement button in both cases.
        BoxMananger.HaveAddBox = true;
        if (Boxes.CurrentBox() < BoxMananger.BoxMaxNumber)
        {
            Boxes.AddBox();
            ReportAdded();
        }
        else
        {
            ReportRefused();
        }

        ActiveAddBox();
    }

    private void OnAddUIBox(BoxData box) => InstanceBox(box);

    private void InstanceBox(BoxData box)
    {
        var overlay = PrefabUIBox.Node.Copy(Node).Get<UIBox>();
        overlay.Node.IsActive = true;
        // Init comes before box.ToUIBox is assigned, so whoever reaches the overlay through the
        // record finds it already filled.
        overlay.Init(box, LevelType);
        box.ToUIBox = overlay;
        WeaponManager.Instance.AddWeaponLevel(box, box.WeaponType);
        box.ToSelfBoxEntity?.WeaponInit();
    }

    private void OnDelBox(BoxData record)
    {
        var box = record.ToSelfBoxEntity;
        // A record whose entity is gone, or whose entity lacks a record or an overlay, is left
        // alone: no refund and no deletion.
        if (box?.ToBoxData is not { ToUIBox: { } overlay })
            return;

        // The place of the flying gold and the refund are read while the crate still exists, so
        // DeleteBox has to come after them.
        var above = overlay.Node.LocalPosition + new Vector3(0, 50, 0);
        GoldManager.Instance.AddGold(
            new() { Gold = record.UseMoney, DiyRect = true, LocalPosition = above, X = 80, Y = 80, Number = 5 }, LevelType);
        Boxes.DeleteBox(box);
        AudioManager.Instance.PlaySingleSound("Delete");
        ActiveAddBox();
        PostEvent.PostClick("删除箱子", true);
    }

    private void OnGuideStep(GuideSingleEnum step)
    {
        // Whichever step was completed, the stack decides: a lone crate, with enough gold for a
        // second, gets a pointer to the buy button.
        if (Boxes.CurrentBox() == 1 && GoldManager.GoldMeetWith(NewBox.LevelUse, LevelTypeEnum.Level))
            Guide.ToWeakGuide("UIBoxGrid_BtnAddBox", BtnAddBox, GuideSingleEnum.武器页签7, -1);
        if (LevelBox.GuideBtnDel == LevelBox.BoxDeleted)
            Guide.ToWeakGuide("UIBoxGrid_BtnAddBox2", BtnAddBox, GuideSingleEnum.神殿页签10, -1);
    }
}
