namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>The draw that follows a level-up: one of three cards, or all three for an advertisement.</summary>
public sealed class LevelSkill : CardPanel
{
    private const float FarewellSeconds = 1;

    private static readonly PrefGroup Stored = new("LevelSkill_");

    public Button BtnRollAll = null!;
    public Button? BtnReadyCard;
    public LevelSkillCard ToLevelSkillCard = null!;
    public Button BtnDetail = null!;

    /// <summary>Has a closing clip for each slot.</summary>
    public ClipPlayer ToAnimator = null!;

    /// <summary>Draws opened since the level started.</summary>
    public static int OpenNumber { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>Rerolls since the level started.</summary>
    public static int RandomNumber { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>The choice is made, and nothing more can be taken or rerolled.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Shows the button that takes all three.</summary>
    public void RollSingle() => BtnRollAll.Node.IsActive = true;

    public void ClosePanelFunction(LevelSkillCardPosition position)
    {
        if (IsClosing)
            return;
        IsClosing = true;
        BtnRollAll.Node.IsActive = BtnDetail.Node.IsActive = false;

        var isOneCard = position <= LevelSkillCardPosition.C;
        if (isOneCard)
            ToAnimator.Play($"LevelSkill_xuan{position}");
        this.DealtyTimer(isOneCard ? FarewellSeconds : 0, CloseAndResume, unScaleTime: true);
    }

    protected override void OnStart(object[] data)
    {
        base.OnStart(data);
        BtnRollAll.Clicked += AskForAll;
        BtnDetail.Clicked += ShowHeldCards;
        OpenNumber++;
    }

    protected override void OnClear()
    {
        BtnRollAll.Clicked -= AskForAll;
        BtnDetail.Clicked -= ShowHeldCards;
    }

    private static void ShowHeldCards() => BattingPause.OpenPause(false);

    private void AskForAll() => ADSManager.Instance.ADSReward(ToLevelSkillCard.SaveAll, "卡片全要", null);
}

public sealed class LevelSkillEvent : PanelEvent<LevelSkillEvent>;
