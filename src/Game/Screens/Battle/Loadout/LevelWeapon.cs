namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>A crate's weapon: three offers while the crate is empty, then its stage and attack and the upgrade buttons.</summary>
public sealed class LevelWeapon : Subscriber
{
    /// <summary>The levels within a stage.</summary>
    public const int WeaponMaxLevel = 3;

    public const int WeaponMaxStage = 6;

    public UIBox ToUIBox = null!;
    public List<Image> GrayAddBoxList = [];

    /// <summary>Shown only while there is a next level and it can be paid for.</summary>
    public List<Node> ToNotGray = [];

    public UnLockWeapon BtnUnlockWeapon1 = null!;
    public UnLockWeapon BtnUnlockWeapon2 = null!;
    public UnLockWeapon BtnUnlockWeapon3 = null!;

    public Node ToLevelUp = null!;
    public Button BtnLevelUp = null!;
    public Label TextLevel = null!;
    public Label TextAttack = null!;
    public Label TextUseMoney = null!;
    public Image ImgGold = null!;
    public Image ImgProgress = null!;
    public Node ToMaxLevel = null!;

    /// <summary>Covers the level-up group when the next level begins a new stage.</summary>
    public Node T2LevelUp = null!;

    public Button T2BtnLvUp = null!;
    public Label T2Current = null!;
    public Label T2Next = null!;
    public Label T2UseMoney = null!;
    public Image ImageGoldState = null!;

    public BoxWeaponConfigExcelItem? ToTempConfig { get; private set; }

    public LevelTypeEnum LevelType { get; private set; }

    private BoxData Box => ToUIBox.ToBoxData;

    public void InitState(LevelTypeEnum type)
    {
        LevelType = type;
        BtnUnlockWeapon1.InitState();
        BtnUnlockWeapon2.InitState();
        BtnUnlockWeapon3.InitState();
        ToLevelUp.IsActive = T2LevelUp.IsActive = false;
        ToTempConfig = Box.GetWeaponLevelConfig();

        // The crates work out their attack on this, and every weapon group, this one included, shows it.
        EventCenter.Broadcast(UIBoxGridEnum.PushData);
        OnGoldChange();
    }

    public void CheckGoldBuyLevel(bool isStage)
    {
        if (ToTempConfig is not { } row || IsMaxed(row))
            return;

        var weapon = ((int)Box.WeaponType).ToString();
        var clickName = $"升级武器： {weapon}";
        ToUIBox.Buy(row.LevelUse, row.LevelUseGold2, currency =>
        {
            Box.WeaponLevel++;
            ToUIBox.InitState(LevelType);
            Celebrate(isStage);
            PostEvent.UseMoney(currency, weapon, Box.Index, Box.WeaponLevel, row.LevelUse);
            PostEvent.PostClick(clickName, true);
        }, () => PostEvent.PostClick(clickName, false));
    }

    protected override void OnCreated()
    {
        Events.Listen(GoleEnum.GoldChange, OnGoldChange);
        Events.Listen(UIBoxGridEnum.PushData, OnPushData);
    }

    protected override void OnStarted()
    {
        BtnLevelUp.Clicked += () => CheckGoldBuyLevel(isStage: false);
        T2BtnLvUp.Clicked += () => CheckGoldBuyLevel(isStage: true);
    }

    /// <summary>At the weapon's last row, or at the cap that its permanent upgrade sets.</summary>
    private bool IsMaxed(BoxWeaponConfigExcelItem row) =>
        row is { Stage: WeaponMaxStage, StageLevel: WeaponMaxLevel }
        || Weapon2Manager.GetBoxWeapon(Box.WeaponType).ToConfig.MaxLevel < row.Level;

    private void Celebrate(bool isStage)
    {
        var weapon = Box.ToSelfBoxEntity?.ToWeapon;
        weapon?.PlayLevelUp(isStage || Box.WeaponLevel == 1, ToTempConfig!.Stage - 1);
        AudioManager.Instance.PlaySingleSound(isStage ? "WeaponAppear" : "Upgrade");
    }

    private void OnPushData()
    {
        if (ToTempConfig is not { } row || !Box.ToSelfBoxEntity.Exists())
            return;
        PushLevelUp(row, Box.ToSelfBoxEntity);
        PushLevelUpBig(row);

        // A workshop upgrade can lift the cap, and so bring back the marks.
        OnGoldChange();
    }

    private void PushLevelUp(BoxWeaponConfigExcelItem row, SelfBox crate)
    {
        ToLevelUp.IsActive = Box.WeaponLevel > 0;
        TextLevel.SetTerm("common.level", row.Stage);
        crate.OnPushData();
        TextAttack.ShowGameNumber(HurtMananger.Instance.GetHurtToEntity(crate));
        TextUseMoney.ShowGameNumber(row.LevelUse);
        GoldManager.SetGoldSprite(ImgGold);
        ImgProgress.Fill = (float)row.StageLevel / WeaponMaxLevel;
    }

    private void PushLevelUpBig(BoxWeaponConfigExcelItem row)
    {
        // Asking for the stage is what enters the weapon in the saved list.
        GameDataManager.GetData.GetWeaponStage(row.WeaponType);
        ToMaxLevel.IsActive = IsMaxed(row);
        T2LevelUp.IsActive = row.StageLevel == WeaponMaxLevel && !IsMaxed(row);
        T2Current.SetTerm("common.level", row.Stage);
        T2Next.SetTerm("common.level", row.Stage + 1);
        T2UseMoney.ShowGameNumber(row.LevelUse);
        GoldManager.SetGoldSprite(ImageGoldState);
    }

    private void OnGoldChange()
    {
        if (ToTempConfig is not { } row)
            return;
        var canPay = ToUIBox.CanAfford(row.LevelUse);
        GrayAddBoxList.ToGrayList(!canPay);

        // Over the MAX plate a mark would only peep out at its corner.
        foreach (var mark in ToNotGray)
            mark.IsActive = canPay && !IsMaxed(row);
    }
}
