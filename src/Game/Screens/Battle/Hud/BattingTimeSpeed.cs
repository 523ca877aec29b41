/*
 * Keeps the X1 and X2 marks in step with ShopManager's speed state, at the start and on each
 * refresh event, and hands clicks to ShopManager.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The button that switches the battle between normal and fast.</summary>
public sealed class BattingTimeSpeed : Subscriber
{
    private const float HintSeconds = 999;

    public Button BtnSpeed = null!;
    public Node X1 = null!;
    public Node X2 = null!;

    protected override void OnStarted()
    {
        BtnSpeed.Clicked += Switch;
        ShowSpeed();
        Events.Listen(ShopedEvent.刷新加速显示, ShowSpeed);
        BtnSpeed.Node.IsActive = true;
        Guide.ToWeakGuide("BattingTimeSpeed_BtnSpeed", BtnSpeed, GuideSingleEnum.副本页签16, HintSeconds);
    }

    /// <summary>
    /// Leaves the marks alone: they change when the refresh event runs ShowSpeed.
    /// </summary>
    private static void Switch()
    {
        ShopManager.Instance.CheckSpeedPack(true);
        PostEvent.PostClick("点击倍数按钮", true);
    }

    private void ShowSpeed() => (X1.IsActive, X2.IsActive) = (ShopManager.AddSpeedState == 0, ShopManager.AddSpeedState != 0);
}
