/*
 * Finds the convoy's weapons of one kind at start and ties them to a single button with one shared
 * cost and cooldown. A press goes through the cooldown check in Press to
 * BattingPanelManager.UseEnergy, which is handed UseSkills as a callback. Energy and buff events
 * refresh the gray look, and the weapons' ToDespawn events shrink the list until the button
 * destroys itself. The hero lesson starts from an energy change, the saw lesson from a timed
 * coroutine, and both end in ShowLesson, which can stop the clock.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>
/// The skill button of one weapon position: every weapon of that kind in the convoy uses its skill at a press. It
/// removes itself when there is none, and stages the tutorial's two lessons on skills.
/// </summary>
public sealed class BattingItem : Subscriber
{
    private const int HeroLessonEnemies = 6;
    private const int SawLessonEnemies = 10;
    private const int SawLessonEnergy = 4;
    private const float EnergyGiftDelay = 15;
    private const float SawLessonDelay = 18;
    private const float EnemiesApproach = 1.5f;

    public Image WeaponImage = null!;
    public WeaponPositionEnum WeaponPosition;
    public Button BtnUseSkill = null!;
    public Label TextUseEnergy = null!;

    /// <summary>Gray while the cost cannot be paid.</summary>
    public List<Image> GrayAddBoxList = [];

    public Image Slider = null!;
    public Node ToCDImage = null!;

    /// <summary>Shines while a press would fire the skill.</summary>
    public Node ReadyGlow = null!;

    public WeaponEnum ToWeaponType { get; private set; }

    public int UseEnergy { get; private set; }

    /// <summary>Seconds of cooldown left.</summary>
    public float ToCDTimer { get; private set; }

    private static BattingPanelManager Record => BattingPanelManager.Instance;

    private List<BaseWeapon> WeaponList { get; } = [];

    private float MaxCDTimer { get; set; } = 1;

    private bool CanPay => Record.TempEnergy >= UseEnergy;

    protected override void OnStarted()
    {
        ToWeaponType = WeaponManager.GetWeaponType(WeaponPosition);
        WeaponImage.SetBattleSprite(IconName(), false);
        FindWeapons();
        if (WeaponList.Count == 0)
        {
            Node.Destroy();
        }
        else
        {
            // Sets UseEnergy, which the OnEnergyChange call below compares with the energy in
            // store.
            OnBuffRefresh();
            // The first weapon's cooldown and cost stand for the whole group.
            MaxCDTimer = WeaponList[0].GetSkillCD;
            WeaponList.ForEach(weapon => weapon.ToDespawn += OnWeaponLeft);
            BtnUseSkill.Clicked += Press;
        }

        OnEnergyChange();
        Events.Listen(BattingEnum.EnergyChange, OnEnergyChange);
        Events.Listen(BuffCardEnum.Refresh, OnBuffRefresh);
        Record.AddSkillNumber(ToWeaponType, true);
        // One position alone goes on, so the tutorial is not staged once per button.
        if (WeaponPosition != WeaponPositionEnum.Left_Near)
            return;
        if (IsCurrent(GuideSingleEnum.购买电锯5))
            this.DealtyTimer(EnergyGiftDelay, GiveTutorialEnergy);
        Run(SawLesson());
    }

    protected override void OnFrame()
    {
        ToCDTimer = Math.Max(ToCDTimer - Clock.Delta, 0);
        // A weapon without cooldown has a maximum of 0, which must not be divided by.
        Slider.Fill = MaxCDTimer > 0 ? ToCDTimer / MaxCDTimer : 0;
        ToCDImage.IsActive = ToCDTimer > 0;
        ReadyGlow.IsActive = ToCDTimer <= 0 && CanPay;
    }

    protected override void OnDestroyed()
    {
        // Weapons can outlive the button and must not call into it afterwards.
        WeaponList.ForEach(weapon => weapon.ToDespawn -= OnWeaponLeft);
        base.OnDestroyed();
    }

    private static bool IsCurrent(GuideSingleEnum step) => Guide.HaveGuide((int)step);

    private static void BringEnemies(int count)
    {
        for (var i = 0; i < count; i++)
            EventCenter.Broadcast(GMEvent.ADD_ENEMY, (int)AIPlayerEnum.Near);
    }

    private static void GiveTutorialEnergy()
    {
        // Asked again because the step may have been completed during the 15 seconds of waiting.
        if (IsCurrent(GuideSingleEnum.购买电锯5))
            Record.TempEnergy += SawLessonEnergy;
    }

    private string IconName() => ToWeaponType == WeaponEnum.HERO
        ? HeroCardManager.GetWeapon()!.SkillImage
        : WeaponManager.Instance.GetLevelWeaponExcelItem(ToWeaponType, 0)!.IconToSkill;

    private void FindWeapons()
    {
        var convoy = BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.Level
            ? LevelManager.Instance.CurrentLevel?.ToLevelPlayer.Player
            : BossLevelManager.Instance.CurrentLevel?.Player;
        // The list stays empty, and OnStarted then removes the button.
        if (convoy is null)
        {
            Log.Info("关卡自身武器获取失败，技能不启动");
            return;
        }

        // The hero's car is held apart from SelfBoxList and has to be added; empty entries are
        // skipped below.
        WeaponEntity?[] entityList = [.. convoy.SelfBoxList, convoy.TempSelfHeroCar];
        foreach (var carrier in entityList)
        {
            if (carrier?.ToWeapon is { } weapon && weapon.ToWeaponEnum == ToWeaponType)
                WeaponList.Add(weapon);
        }
    }

    private void OnBuffRefresh()
    {
        if (WeaponList.Count == 0)
            return;
        // The cast cuts fractions: a cost of 5 with a buff value of 2.9 gives 3.
        var discount = (int)BuffCardMsg.Instance.GetBuffAllDataValue(ToWeaponType, BuffType.FIEXED_ENERGY);
        UseEnergy = WeaponList[0].GetSkillEnergy - discount;
        TextUseEnergy.ShowGameNumber(UseEnergy);
        GrayAddBoxList.ToGrayList(!CanPay);
    }

    private void OnEnergyChange()
    {
        GrayAddBoxList.ToGrayList(!CanPay);
        // The lesson needs a cost above zero that can be paid, the hero's button and the matching
        // guide step.
        if (UseEnergy == 0 || !CanPay || ToWeaponType != WeaponEnum.HERO || !IsCurrent(GuideSingleEnum.首次能量1))
            return;
        BringEnemies(HeroLessonEnemies);
        this.DealtyTimer(EnemiesApproach, () => ShowLesson(GuideSingleEnum.首次能量1));
    }

    private void OnWeaponLeft(BaseWeapon weapon)
    {
        weapon.ToDespawn -= OnWeaponLeft;
        WeaponList.Remove(weapon);
        if (WeaponList.Count == 0)
            Node.Destroy();
    }

    private void Press()
    {
        if (ToCDTimer <= 0)
            Record.UseEnergy(UseEnergy, UseSkills);
    }

    private void UseSkills()
    {
        try
        {
            // Loops over a copy, since a skill that makes a weapon despawn would change WeaponList
            // through OnWeaponLeft and break the enumeration.
            foreach (var weapon in WeaponList.ToArray())
                weapon.UseSkill();
            ToCDTimer = MaxCDTimer;
            Record.AddSkillNumber(ToWeaponType, false);
            PostEvent.UseSkill((int)WeaponPosition);
        }
        catch (Exception failure)
        {
            Log.Error($"技能释放异常 {failure}");
        }
    }

    private IEnumerator<Wait> SawLesson()
    {
        yield return Wait.Seconds(SawLessonDelay);
        if (!IsCurrent(GuideSingleEnum.电锯技能6))
            yield break;
        BringEnemies(SawLessonEnemies);

        yield return Wait.Seconds(EnemiesApproach);
        // Raises the store to 4 and leaves more untouched: 2 becomes 4, 7 stays 7.
        Record.TempEnergy = Math.Max(Record.TempEnergy, SawLessonEnergy);
        Record.UseEnergy(0, () => ShowLesson(GuideSingleEnum.电锯技能6));
    }

    private void ShowLesson(GuideSingleEnum step)
    {
        // When ToGuide returns false the clock runs on, as there is then no lesson to hand control
        // back through ResumeBattle.
        if (Guide.ToGuide(BtnUseSkill, (int)step, isFast: true, isAllowX: false, CardPanel.ResumeBattle))
            Clock.Scale = 0;
    }
}
