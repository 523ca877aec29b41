/*
 * Runs the campaign's home tab on top of PreBattlePanel, whose OnStart pays out the last battle's
 * gold, draws the counter and then calls Prepare. Prepare subscribes to guide, debug and language
 * events, wires the two extra buttons and fills the labels for the loaded level. Once a press of
 * the start button passes the shared box check, StartBattle sets the waiting level going and
 * closes the panel. LevelManager's current level must therefore be loaded before the panel opens.
 */
namespace CrateConvoy.Game.Screens.Battle.Home;

/// <summary>The home screen's battle tab: the loaded level waits behind it while the player fits out the convoy.</summary>
public sealed class BattleUI : PreBattlePanel<BattleUI>
{
    private const int DebugGrant = 99999;

    public Label TextGold2 = null!;
    public Label TextTitle = null!;
    public Label TextName = null!;
    public Label TextNumber = null!;
    public Button GMADS = null!;
    public Button BtnLevelMap = null!;
    public 规则配置 ToAds = null!;
    public BattleUIWEAPON WeaponPanel = null!;

    /// <summary>The tutorial keeps advertisements away until the first crate is bought.</summary>
    public static bool OffersAds => Guide.PassGuide((int)GuideSingleEnum.购买箱子4);

    protected override LevelTypeEnum LevelType => LevelTypeEnum.Level;

    protected override string AdPlacement => "关前-金币激励";

    protected override string AdClickName => "金币激励";

    /// <summary>Makes the gold advertisement and the battle's energy advertisement ready at once.</summary>
    public static void ResetAdsCDTimer() => BattingPanel.LastTime = LastTime = 0;

    protected override void Prepare()
    {
        Events.Listen<GuideSingleEnum>(GuideEnum.StepCompleted, OnGuideStep);
        Events.Listen(GMEvent.OPEN_GM, OnOPEN_GM);
        Events.Listen(RefreshLanguage.CHANGE_LANG, OnCHANGE_LANG);
        BtnLevelMap.Clicked += () => LevelMapManager.OpenLevelMap(false, null);
        GMADS.Clicked += GrantEverything;

        // CheckTimeCD writes the amount once when the button is ready, so it must be set before
        // the first frame.
        ToAddMoney = GameDataManager.GetData.LastRewardMoney;
        TextNumber.Show($"{GameDataManager.GetData.LevelIndex + 1}");
        // The two handlers are called by hand because their events report later changes, not the
        // present state.
        OnCHANGE_LANG();
        OnOPEN_GM();
        ToAds.ToComBack();
        PostEvent.BattleUI("关卡", 0, PostEvent.ForeverFail, GameOverBoxLength.MaxMi);
        BtnRewardAds.Node.IsActive = OffersAds;
        BoxReward.DealtyMainGuide();
        LevelSkillManager.ResetCardItemData();
    }

    protected override void StartBattle()
    {
        // The player is optional here; the LevelStart broadcast goes out with or without one.
        LevelManager.Instance.CurrentLevel.ToLevelPlayer.Player?.PlayEnterCompleted();
        EventCenter.Broadcast(LevelEventEnum.LevelStart);
        EventCenter.Broadcast(GoleEnum.Despawn);
        UIManager.Instance.ClosePanel<BattleDownPanel>();
        ClosePanel();
    }

    protected override void OnGoldChange()
    {
        TextGold.ToGold();
        TextGold2.ToGold2();
    }

    private static void GrantEverything()
    {
        GoldManager.Instance.ChangeGold(DebugGrant, true);
        AddPropManager.Instance.AddAllProp();
    }

    private void OnCHANGE_LANG()
    {
        TextTitle.SetLanguage(LevelManager.Instance.GetLevelConfig().Name);
        TextName.SetLanguage(LevelManager.Instance.CurrentLevel.ToConfig.Name);
    }

    private void OnOPEN_GM() => GMADS.Node.IsActive = GM.ToGMOpen;

    /// <summary>
    /// The step is not looked at: each completed step asks for the same weak guide on the start
    /// button.
    /// </summary>
    private void OnGuideStep(GuideSingleEnum step) =>
        Guide.ToWeakGuide("BattleUI_BtnStart", BtnStart, GuideSingleEnum.电锯技能6, -1);
}

public sealed class BattleUIManager : SingleInstance<BattleUIManager>;

public sealed class BattleUIEvent : PanelEvent<BattleUIEvent>;
