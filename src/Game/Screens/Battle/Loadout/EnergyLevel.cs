/*
 * Sells energy upgrades for the level type in Type; the saved data counts them separately for boss
 * and normal levels. CheckMoney works out the next price, the speed text and ToMeetWith, at the
 * start and whenever gold or kits change, and Buy relies on the ToMeetWith it left. OnCreated
 * copies the instance's rates into static properties that GetEnergySpeed reads, so an EnergyLevel
 * has to be created before that speed counts the upgrades.
 */
namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>The upgrade that makes battle energy come faster. It lasts for one level or boss, and is never refunded.</summary>
public sealed class EnergyLevel : Subscriber
{
    private const string ClickName = "能量升级";

    public LevelTypeEnum Type;

    /// <summary>The price of level n is B × e^(A × n).</summary>
    public float EnergyA = 0.165f;

    public float EnergyB = 8;
    public float AddLevelStart = 0.2f;
    public float AddLevelSpeed = 0.02f;
    public Label TextEnergySpeed = null!;
    public Label TextUseGold = null!;
    public List<Image> ToGrayList = [];
    public Node ToNotGray = null!;
    public Button BtnLevelUp = null!;

    private Tween? scaleTween;

    /// <summary>Energy a second without any upgrade.</summary>
    public static float LevelStart { get; private set; } = 0.2f;

    /// <summary>What each upgrade adds to it.</summary>
    public static float LevelSpeed { get; private set; }

    public bool ToMeetWith { get; private set; }

    public static int GetEnergy(LevelTypeEnum type) =>
        type == LevelTypeEnum.BossLevel ? GameDataManager.GetData.EnergyBossLevel : GameDataManager.GetData.EnergyLevel;

    public static void AddEnergy(LevelTypeEnum type)
    {
        if (type == LevelTypeEnum.Level)
            GameDataManager.GetData.EnergyLevel++;
        else if (type == LevelTypeEnum.BossLevel)
            GameDataManager.GetData.EnergyBossLevel++;
    }

    /// <summary>
    /// With the default rates, 5 upgrades give 0.2 + 0.02 × 5 = 0.3, before the kit buff is added.
    /// </summary>
    public static float GetEnergySpeed(LevelTypeEnum type) =>
        LevelStart + LevelSpeed * GetEnergy(type) + KitBuffMananger.GetBuffValue(KitBuffEnum.Add_Energy, true).Value;

    /// <summary>
    /// Prices the next upgrade, hence the + 1, and cuts off the fraction: with the defaults the
    /// first costs 9 (8 × e^0.165 is about 9.4) and the tenth 41.
    /// </summary>
    public int GetUseEnergyGold() => (int)(EnergyB * MathF.Exp(EnergyA * (GetEnergy(Type) + 1)));

    public void CheckMoney()
    {
        var price = GetUseEnergyGold();
        ToMeetWith = GoldManager.GoldMeetWith(price, Type);
        TextEnergySpeed.ShowNumber(GetEnergySpeed(Type), "0.00", "/s");
        TextUseGold.ShowGameNumber(price);
        ToGrayList.ToGrayList(!ToMeetWith);
        ToNotGray.IsActive = ToMeetWith;
    }

    protected override void OnCreated()
    {
        (LevelStart, LevelSpeed) = (AddLevelStart, AddLevelSpeed);
        Events.Listen(GoleEnum.GoldChange, OnGoldChange);
        Events.Listen(HeroCardEnum.KitChangeData, OnGoldChange);
        Events.Listen<GuideSingleEnum>(GuideEnum.StepCompleted, OnGuideStep);
    }

    protected override void OnStarted()
    {
        BtnLevelUp.Clicked += Buy;
        OnGoldChange();
    }

    private static void OnRefused()
    {
        AudioManager.Instance.PlaySingleSound("BtnFail");
        GoldManager.Instance.PlayScale();
        PostEvent.PostClick(ClickName, false);
    }

    private void OnGoldChange()
    {
        // A failure is logged here, and so does not reach the broadcaster or OnStarted.
        try
        {
            CheckMoney();
        }
        catch (Exception failure)
        {
            Log.Error($"EnergyLevel: {failure}");
        }
    }

    private void Buy()
    {
        if (!ToMeetWith)
            return;
        // Taken before the purchase, because AddEnergy raises what GetUseEnergyGold returns and
        // the report must carry the price paid.
        var price = GetUseEnergyGold();
        GoldManager.Instance.UseGold(price, Type, () =>
        {
            AddEnergy(Type);
            PostEvent.UseMoney("金币", "1", 0, GetEnergy(Type), price);
            PostEvent.PostClick(ClickName, true);
            Celebrate();
        }, OnRefused);
    }

    private void Celebrate()
    {
        // The upgrade is already bought by now, so a failed effect is only logged.
        try
        {
            EntityMananger.Instance.CreateEffect("effect_nengliang", BtnLevelUp.Node.Position, 1);
            var text = TextEnergySpeed.Node;
            // Ends a tween still running, so that quick purchases do not leave two of them scaling
            // the same text.
            scaleTween?.Finish();
            scaleTween = text.TweenScale(1.3f, 0.3f).Then(() => text.LocalScale = Vector2.One);
        }
        catch (Exception failure)
        {
            Log.Error($"升级特效失败 {failure}");
        }
    }

    /// <summary>
    /// Runs on any completed step, whatever its value, and looks at the normal level's crates and
    /// gold even when Type is the boss level.
    /// </summary>
    private void OnGuideStep(GuideSingleEnum step)
    {
        var crates = GameDataManager.GetData.GetBoxData(LevelTypeEnum.Level);
        var isSecondArmed = crates.Exists(box => box.Index == 1 && box.IsHaveWeapon());
        if (isSecondArmed && GoldManager.GoldMeetWith(GetUseEnergyGold(), LevelTypeEnum.Level))
            Guide.ToWeakGuide("EnergyLevel_BtnLevelUp", BtnLevelUp, GuideSingleEnum.武器页签7, -1);
    }
}
