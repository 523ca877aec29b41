namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>A panel that offers battle cards. The battle stands still until the last of them has closed.</summary>
public abstract class CardPanel : BasePanel
{
    public static bool IsAnyOpen =>
        UIManager.Instance.IsPanelShowing<LevelSkill>() || UIManager.Instance.IsPanelShowing<LaoHuJi2>();

    /// <summary>Lets the battle go on at the player's speed, unless cards are still on offer or the game is paused.</summary>
    public static void ResumeBattle()
    {
        if (IsAnyOpen || UIManager.Instance.GetShowingPanel<BattingPause>() is { ToPause: true })
            return;
        Clock.Scale = 1;
        ShopManager.Instance.CheckSpeedPack(false);
    }

    protected override void OnStart(object[] data) => Clock.Scale = 0;

    protected void CloseAndResume() => ClosePanel(ResumeBattle);
}
