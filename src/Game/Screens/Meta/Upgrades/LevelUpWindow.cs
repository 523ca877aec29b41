/*
 * A click on either button leads to LevelUp, which checks the whole cost, spends it, lets the
 * subclass add the level through Raise and then redraws through Refresh. The single button makes
 * one attempt, and the maximum button repeats until an attempt fails. Subclasses supply the cost,
 * the limit and the reports, and can draw with ShowSubject, ShowLevel and GrayButtons.
 */
namespace CrateConvoy.Game.Screens.Meta.Upgrades;

/// <summary>What the windows for kit slots and for weapons share: a stat now and next, buffs, a cost, and two ways to pay it.</summary>
public abstract class LevelUpWindow : Component
{
    private const float PulseScale = 1.3f;
    private const float PulseSeconds = 0.3f;

    public Label TextLevel = null!;
    public Label TextKitName = null!;
    public Label KitHelp = null!;
    public Label NatureValueA = null!;
    public Label NatureValueB = null!;
    public Node NatureArrow = null!;
    public Image ImgQuality = null!;
    public Image ImgIcon = null!;
    public BaseScrollView ToRootList = null!;
    public BaseScrollView ToView = null!;
    public ButtonBase BtnLevelMax = null!;
    public ButtonBase BtnLevelUp = null!;
    public Button BtnX = null!;
    public Rig Success = null!;

    [Names(ContentKind.Sound)]
    public string SuccessAudio = "";

    /// <summary>The cost of the next level; at the last level, whose row asks for nothing, none.</summary>
    public List<Prop> ToNeedPropList => Weapon2Manager.ToNeedPropList(Need);

    /// <summary>
    /// Read anew on each attempt, so it must reflect the level that Raise has just added;
    /// LoopLevelUp relies on this to stop at the last one.
    /// </summary>
    protected abstract bool IsAtMax { get; }

    protected abstract IntArr[] Need { get; }

    /// <summary>Tells the acquire panel's analytics where the player came from.</summary>
    protected abstract string AcquireKey { get; }

    public static bool IsOwned(Prop cost) => PropManager.MeetPropNumber(cost.PropType, cost.Number, out _);

    /// <param name="btn">A level was just gained.</param>
    public abstract void Refresh(bool btn);

    public abstract void CheckGuide();

    /// <param name="gotoAcq">If something is short, show where to get it.</param>
    public bool LevelUp(bool gotoAcq)
    {
        // The last level's cost is empty and would pass the check below as paid, so the limit has
        // to be tested first.
        if (IsAtMax)
            return false;

        var cost = ToNeedPropList;
        // The whole cost is checked before anything is spent, so a shortage of the second material
        // doesn't use up the first.
        if (cost.Find(stack => !IsOwned(stack)) is { } missing)
        {
            ReportShortage();
            if (gotoAcq)
                AcquireManager.OpenAcquirePanel(missing, AcquireKey);
            return false;
        }

        foreach (var stack in cost)
        {
            if (!PropManager.UseProp(stack.PropType, stack.Number))
                Log.Warning("扣除材料出现意外");
        }

        // The level must rise before Refresh, which would otherwise draw the old one.
        Raise(cost);
        Success.Play("animation", mix: 0);
        AudioManager.Instance.PlaySingleSound(SuccessAudio, 1, SuccessAudio, out _);
        Refresh(true);
        return true;
    }

    /// <summary>
    /// Only the first attempt may open the acquire panel. With materials for two levels, the
    /// attempts return true, true and false, and the last reports the shortage without opening
    /// anything.
    /// </summary>
    public void LoopLevelUp()
    {
        var isRising = LevelUp(gotoAcq: true);
        while (isRising)
            isRising = LevelUp(gotoAcq: false);
    }

    public void PlayTextScale() =>
        NatureValueB.Node.TweenScale(PulseScale, PulseSeconds).Then(() => NatureValueB.Node.LocalScale = Vector2.One);

    protected static int Owned(Prop cost) => PropManager.GetPropNumber(cost.PropType);

    /// <summary>Adds the level that has just been paid for, and tells whom it concerns.</summary>
    protected abstract void Raise(List<Prop> paid);

    protected abstract void ReportShortage();

    protected abstract void ReportButton(string button);

    protected override void OnStarted()
    {
        BtnLevelUp.Clicked += OnLevelUpClicked;
        BtnLevelMax.Clicked += () =>
        {
            LoopLevelUp();
            AfterAttempt("最大等级按钮");
        };
        BtnX.Clicked += () =>
        {
            // Closing only hides the window, so the handlers attached here still serve when it is
            // shown again.
            Node.IsActive = false;
            ReportButton("关闭");
        };
        CheckGuide();
    }

    protected virtual void OnLevelUpClicked()
    {
        LevelUp(gotoAcq: true);
        AfterAttempt("升级按钮");
    }

    protected void ShowSubject(string icon, string name, string help)
    {
        RandomID.ToSprite(ImgIcon, icon, true);
        TextKitName.SetLanguage(name);
        KitHelp.SetLanguage(help);
    }

    protected void ShowLevel(int level, Func<int, int> valueAt, bool isNew)
    {
        TextLevel.SetTerm("common.level", level);
        NatureValueA.Show($"{valueAt(level)}");
        // At the limit there is no next level, so valueAt is not asked for one.
        if (IsAtMax)
            NatureValueB.SetTerm("common.max");
        else
            NatureValueB.Show($"{valueAt(level + 1)}");
        NatureArrow.IsActive = !IsAtMax;
        if (isNew)
            PlayTextScale();
    }

    protected void GrayButtons(Prop first, Prop second)
    {
        // One short material is enough to gray both buttons, as LevelUp needs the full cost.
        var isShort = !IsOwned(first) || !IsOwned(second);
        BtnLevelMax.SetGray(isShort);
        BtnLevelUp.SetGray(isShort);
    }

    private void AfterAttempt(string button)
    {
        // Reached after failed attempts too, so the report counts clicks and not levels gained.
        EventCenter.Broadcast(BattleDownEnum.ResetDotRenderer);
        ReportButton(button);
    }
}
