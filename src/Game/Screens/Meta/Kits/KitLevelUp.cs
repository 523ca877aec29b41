/*
 * Shows one kit slot with its stat, buffs and costs, and carries out its level-up. SetInitLevelUp
 * picks the slot and opens the window, Refresh draws the equipment, and ResetWaitFrame fills the
 * two lists and sets the buttons. The base window calls on the overrides here for the costs, the
 * level limit, the raise itself and the reports. Raise changes the slot object that KitManager
 * hands out, so the new level reaches all its readers.
 */
namespace CrateConvoy.Game.Screens.Meta.Kits;

/// <summary>The level-up window of a kit slot.</summary>
public sealed class KitLevelUp : LevelUpWindow
{
    private const float TutorialCheckDelay = 0.01f;
    private const string TwoCostsExpected = "升级置灰出错，配置表并非2个条件";

    public Label TextName = null!;
    public Label TextTest = null!;
    public Label NatureText = null!;
    public Image NatureIcon = null!;

    public Kit ToKit { get; private set; } = null!;

    protected override bool IsAtMax => ToKit.Level >= ToKit.MaxLevel;

    protected override string AcquireKey => ToKit.KitType.ToTypeString();

    /// <summary>
    /// The costs stand in the row of the current level, so they move on to the next step as soon as
    /// the level rises.
    /// </summary>
    protected override IntArr[] Need => ToKit.GetKitConfig(ToKit.Level).Need;

    public void SetInitLevelUp(KitTypeEnum type)
    {
        ToKit = KitManager.Instance.GetPropItem(type);
        // A negative KitPropType means that the slot is empty. The window then stays closed, which
        // Refresh relies on, as it takes the equipment to be present.
        if (ToKit.KitPropType < 0)
            return;
        Node.IsActive = true;
        Refresh(false);
    }

    public override void Refresh(bool btn)
    {
        var equipment = ToKit.GetEquipConfig()!;
        // StatAt is passed as a function, not as a number, so that stats can be worked out for a
        // level other than the current one.
        ShowLevel(ToKit.Level, ToKit.StatAt, btn);
        ShowSubject(equipment.Icon, equipment.Name, equipment.Help);
        RandomID.ToItemQuality(ImgQuality, equipment.Quality);
        RandomID.ToSprite(NatureIcon, HeroCardManager.AddType + equipment.AddType, true);
        TextName.SetLanguage(ToKit.GetKitConfig(ToKit.Level).Name);
        NatureText.SetLanguage(equipment.AddTypeName);
        TextTest.Show($"{equipment.PropType}:{equipment.Quality}");
        // After a button press the lists are refilled at once. On opening they go through a timer
        // with a delay of 0, which leaves the window, switched on just before, time to settle.
        if (btn)
            ResetWaitFrame(ToKit);
        else
            this.DealtyTimer(0, () => ResetWaitFrame(ToKit));
    }

    /// <summary>
    /// Fills the buff list first and the costs second, then grays the buttons by the first two
    /// costs; further costs have no say in that. A failure in any of these steps is logged and does
    /// not reach the caller.
    /// </summary>
    public void ResetWaitFrame(Kit kit)
    {
        try
        {
            ToRootList.RefreshPrefabs(HeroCardManager.Instance.GetStaticBuffList(kit.KitType, false)!);
            ToView.RefreshPrefabs(ToNeedPropList);
            if (ToNeedPropList is [var first, var second, ..])
                GrayButtons(first, second);
            // The last level's row owes nothing, which is as it should be.
            else if (IsAtMax)
                Log.Warning(TwoCostsExpected);
            else
                Log.Error(TwoCostsExpected);
        }
        catch (Exception failure)
        {
            Log.Error($"装备槽配置表格式出错 {failure}");
        }
    }

    public override void CheckGuide() => Guide.ToGuide(BtnLevelUp, GuideTool.ToInt(GuideSingleEnum.英雄武器升级15), true, false, null);

    /// <summary>
    /// The order matters. The level rises first, then the cached totals are dropped, and the
    /// broadcast comes last, so that listeners such as HeroUpper compute from the new level. With
    /// fewer than two paid costs only the report is skipped; the level still counts.
    /// </summary>
    protected override void Raise(List<Prop> paid)
    {
        ToKit.Level++;
        HeroCardManager.ForgetTotals();
        if (paid is [var first, var second, ..])
            PostEvent.HeroCardUILevelSuccess(ToKit.KitType, ToKit.Level, first.Number, Owned(first), second.Number, Owned(second));
        else
            Log.Warning("武器升级打点上传失败： 消耗材料配置错误");
        EventCenter.Broadcast(KitValueChange.KitChange);
    }

    /// <summary>
    /// The later check can only hide the window: if it has been closed in the meantime, the &amp;=
    /// keeps it closed.
    /// </summary>
    protected override void OnLevelUpClicked()
    {
        base.OnLevelUpClicked();

        // The tutorial's next target lies under this window.
        this.DealtyTimer(TutorialCheckDelay, () => Node.IsActive &= !UIManager.Instance.IsPanelShowing<Guide>());
    }

    protected override void ReportShortage() => PostEvent.HeroCardUIGetProp(ToKit.KitType);

    protected override void ReportButton(string button) => PostEvent.HeroCardUILevelUp(AcquireKey, button);
}

/// <summary>One buff of a slot's equipment.</summary>
public sealed class HeroKitRootItem : BuffRow
{
    public HeroCardBuffData ToConfig { get; private set; } = null!;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToConfig = (HeroCardBuffData)data;
        ShowLock(ToConfig.IsLock());
        TextLevel.Show($"{ToConfig.Level}");
        TextLevelHelp.SetLanguage(ToConfig.ToConfig!.Help);
    }
}
