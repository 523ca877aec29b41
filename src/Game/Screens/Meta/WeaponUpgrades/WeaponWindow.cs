/*
 * Fills the level-up window from one weapon's saved record and applies a bought level to it.
 * SetInit must run first, because the other members read ToWeapon2Data. Refresh draws the window
 * and makes the panel's list redraw, while Raise changes the level and broadcasts PushData.
 * WeaponBuffItem draws a row of the buff list and takes its lock state from the static
 * Weapon2Manager.CurrentLevel, which Refresh sets.
 */
namespace CrateConvoy.Game.Screens.Meta.WeaponUpgrades;

/// <summary>The level-up window of a weapon.</summary>
public sealed class WeaponWindow : LevelUpWindow
{
    public Weapon2Data ToWeapon2Data { get; private set; } = null!;

    protected override bool IsAtMax => ToWeapon2Data.Level >= ToWeapon2Data.GetMaxLevel();

    protected override string AcquireKey => $"{(int)Type}";

    protected override IntArr[] Need => ToWeapon2Data.ToConfig.Need;

    private WeaponEnum Type => ToWeapon2Data.WeaponType;

    public void SetInit(Weapon2Data data)
    {
        ToWeapon2Data = data;
        Node.IsActive = true;
        Refresh(false);
        RendererGray();
    }

    public override void Refresh(bool btn)
    {
        var row = ToWeapon2Data.ToConfig;
        // Set before the buff rows are refreshed, because they compare their own level with it.
        Weapon2Manager.CurrentLevel = ToWeapon2Data.Level;
        ShowLevel(ToWeapon2Data.Level, level => ToWeapon2Data.GetConfig(level).Value, btn);
        ShowSubject(row.Icon, row.Name, row.Help);
        RandomID.ToArmsQuality(ImgQuality, ToWeapon2Data.Quality);
        ToRootList.RefreshPrefabs(ToWeapon2Data.GetAllConfig(false));
        ToView.RefreshPrefabs(ToNeedPropList);
        EventCenter.Broadcast(Weapon2Enum.LevelChange);
    }

    /// <summary>Also sends the success event, even when the window has only opened.</summary>
    public void RendererGray()
    {
        // At least two materials are needed: with fewer, the method logs and returns before the
        // event is sent or the buttons are updated. A third material plays no part here.
        if (ToNeedPropList is not [var first, var second, ..])
        {
            Log.Warning("箱子武器打点上传失败： 消耗材料配置错误");
            return;
        }

        PostEvent.WeaponUILevelUpSuccess(Type, ToWeapon2Data.Level, first.Number, Owned(first), second.Number, Owned(second));
        GrayButtons(first, second);
    }

    public override void CheckGuide()
    {
        if (Type == WeaponEnum.Chainsaw)
            Guide.ToGuide(BtnLevelUp, GuideTool.ToInt(GuideSingleEnum.武器页签电锯升级9), false, false, null);
    }

    protected override void Raise(List<Prop> paid)
    {
        // This changes the saved record itself, so RendererGray reports the new level. PushData
        // goes out last, when the level is raised and ForgetTotals has run.
        ToWeapon2Data.Level++;
        HeroCardManager.ForgetTotals();
        RendererGray();
        EventCenter.Broadcast(UIBoxGridEnum.PushData);
    }

    protected override void ReportShortage() => PostEvent.WeaponUIGetProp(Type);

    protected override void ReportButton(string button) => PostEvent.WeaponUILevelUp(Type, button);
}

/// <summary>One buff that a weapon's upgrades unlock.</summary>
public sealed class WeaponBuffItem : BuffRow
{
    public Image Icon = null!;

    public BoxWeapon2ExcelItem ToConfig { get; private set; } = null!;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToConfig = (BoxWeapon2ExcelItem)data;
        // The bound row needs a nonzero BuffTypeList: ToBuff returns null for 0, and reading
        // buff.Icon would then throw.
        var buff = Weapon2Manager.ToBuff(ToConfig)!;
        // At current level 3 a row of level 5 is locked, since 3 < 5; on reaching level 5 it
        // unlocks.
        ShowLock(Weapon2Manager.CurrentLevel < ToConfig.Level);
        RandomID.ToSprite(Icon, buff.Icon, true);
        TextLevel.SetTerm("common.level", ToConfig.Level);
        TextLevelHelp.SetLanguage(buff.Help);
    }
}
