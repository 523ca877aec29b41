namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>Offers an empty crate one of the level's three weapons.</summary>
public sealed class UnLockWeapon : Subscriber
{
    private const string ClickName = "购买武器";

    public UIBox ToUIBox = null!;
    public WeaponPositionEnum WeaponPosition;
    public Button BtnUnLock = null!;
    public Image ImgWeapon = null!;
    public Image ImgGold = null!;
    public Label TextUseMoney = null!;
    public List<Image> GrayAddBoxList = [];

    public WeaponEnum WeaponType { get; private set; }

    /// <summary>The weapon's first row, which holds its price.</summary>
    public BoxWeaponConfigExcelItem? TempConfig { get; private set; }

    public bool HaveMoney { get; private set; }

    private BoxData Box => ToUIBox.ToBoxData;

    private bool IsTutorsButton => WeaponPosition == WeaponPositionEnum.Left_Near && IsTutorsCrate;

    private static bool IsChainsawLesson => Guide.HaveGuide(GuideSingleEnum.购买电锯5.ToInt());

    /// <summary>
    /// The crate on which the tutorial teaches buying a weapon: the lowest one without a weapon, which is crate 0 unless
    /// that one was armed before the lesson, when the lesson would otherwise have nothing left to frame.
    /// </summary>
    private bool IsTutorsCrate
    {
        get
        {
            foreach (var crate in GameDataManager.GetData.GetBoxData(ToUIBox.LevelType))
            {
                if (!crate.IsHaveWeapon())
                    return crate == Box;
            }

            return false;
        }
    }

    public void InitState()
    {
        WeaponType = WeaponManager.GetWeaponType(WeaponPosition);
        Node.IsActive = !Box.IsHaveWeapon();
        TempConfig = WeaponManager.Instance.GetLevelWeaponExcelItem(WeaponType, 0);
        if (TempConfig is null)
            return;
        ImgWeapon.SetBattleSprite(TempConfig.IconToMain, true);
        OnGoldChange();
    }

    protected override void OnCreated()
    {
        Events.Listen(GoleEnum.GoldChange, OnGoldChange);
        Events.Listen<GuideSingleEnum>(GuideEnum.StepCompleted, OnGuideStep);
    }

    protected override void OnStarted() => BtnUnLock.Clicked += Buy;

    private void Buy()
    {
        // Until the lesson has shown, its crate keeps room for the weapon that it teaches.
        if (TempConfig is not { } row || (IsChainsawLesson && WeaponPosition != WeaponPositionEnum.Left_Near && IsTutorsCrate))
            return;
        var isLesson = IsTutorsButton;
        ToUIBox.Buy(row.LevelUse, row.LevelUseGold2, currency =>
        {
            WeaponManager.Instance.AddWeaponLevel(Box, WeaponType);
            Box.ToSelfBoxEntity?.ToWeapon?.ResetLevel(0, true);
            ToUIBox.InitState(ToUIBox.LevelType);
            AudioManager.Instance.PlaySingleSound("WeaponAppear");
            if (isLesson)
                Guide.Taken(BtnUnLock, GuideSingleEnum.购买电锯5);
            PostEvent.UseMoney(currency, ((int)WeaponType).ToString(), Box.Index, Box.WeaponLevel, row.LevelUse);
            PostEvent.PostClick(ClickName, true);
        }, () => PostEvent.PostClick(ClickName, false));
    }

    private void OnGoldChange()
    {
        if (TempConfig is not { } row)
            return;
        HaveMoney = ToUIBox.CanAfford(row.LevelUse);
        GrayAddBoxList.ToGrayList(!HaveMoney);
        GoldManager.SetGoldSprite(ImgGold);
        TextUseMoney.ShowGameNumber(row.LevelUse);

        // The chainsaw's lesson shows as soon as it can be paid for.
        GuideFuction();
    }

    private void GuideFuction()
    {
        if (HaveMoney && IsTutorsButton)
            Guide.ToGuide(BtnUnLock, (int)GuideSingleEnum.购买电锯5, false, false, null);
    }

    private void OnGuideStep(GuideSingleEnum step)
    {
        if (!HaveMoney || WeaponPosition != WeaponPositionEnum.Center_Middle)
            return;
        if (Box.Index == 1)
            Guide.ToWeakGuide("UnLockWeapon_BtnUnLock", BtnUnLock, GuideSingleEnum.武器页签7, -1);
        if (LevelBox.GuideBtnDel == LevelBox.BoxReplaced && ToUIBox.IsTopBox)
            Guide.ToWeakGuide("UnLockWeapon_BtnUnLock2", BtnUnLock, GuideSingleEnum.神殿页签10, -1);
    }
}
