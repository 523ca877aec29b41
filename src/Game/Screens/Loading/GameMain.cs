using System.Globalization;

namespace CrateConvoy.Game.Screens.Loading;

/// <summary>The entry component: prepares the process, opens the loading panel and relays the window's focus.</summary>
public sealed class GameMain : Component
{
    private const float DesignHalfHeight = 10;
    private const float GrowthPerRatio = 15;

    public Camera MainCamera = null!;

    /// <summary>A screen taller than 9:16 sees more of the world, so that it does not lose the sides.</summary>
    public static float HalfHeightFor(float ratio, float designed) =>
        ratio < CanvasMatch.DesignRatio ? DesignHalfHeight + GrowthPerRatio * (CanvasMatch.DesignRatio - ratio) : designed;

    protected override void OnCreated()
    {
        SDKManager.InitSDK();
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        DevicePerformanceUtil.ModifySettingsBasedOnPerformance();
    }

    protected override void OnStarted()
    {
        UIManager.Instance.OpenPanel<LoadPanel>(LoadPanel.FirstStart).BaseTween(TweenPanelEnum.ALPHA);
        MainCamera.HalfHeight = HalfHeightFor(Screen.Size.X / Screen.Size.Y, MainCamera.HalfHeight);
    }

    protected override void OnFrame() => PostEvent.RunTimer();

    protected override void OnFocusChanged(bool hasFocus)
    {
        try
        {
            EventCenter.Broadcast(GameEventType.OnAppFocusChanged, hasFocus);
        }
        catch (Exception failure)
        {
            DLog.PrintSDK("保存数据事件失败");
            Log.Warning(failure.ToString());
        }
    }
}
