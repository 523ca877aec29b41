/*
 * Creation registers for changes in the advertisement counters and calls Init, which goes on to
 * InitAF only if there is a key. InitAF configures and starts AttributionService, reads the
 * device's memory and, while play time is below the last milestone, starts a one-second timer.
 * Milestones then come from two sources: that timer for play time, and the event that SDKLocalData
 * broadcasts when an advertisement counter is set. Both check IsLowDevice first, so without a key
 * nothing is reported, as the memory size stays 0.
 */
namespace CrateConvoy.Game.Platform.Startup;

/// <summary>Starts the attribution service, and tells it of milestones in play time and advertisements seen.</summary>
public sealed class AttributionManager : MonoSingleton<AttributionManager>
{
    private const int LowMemoryGigabytes = 3;
    private const int SecondsPerMilestone = 300;
    private const int LastMilestoneSeconds = 3600;
    private const int AdsPerMilestone = 5;
    /// <summary>
    /// With a step of 5, the last count that is reported is 45.
    /// </summary>
    private const int LastCountedAd = 49;

    /// <summary>
    /// Read in InitAF, which creation already triggers, so a later change has no effect unless Init
    /// is called again.
    /// </summary>
    public bool getConversionData = true;

    private string devKey = "";
    private string appID = "";
    private int deviceMemory;

    /// <summary>Such a device reports no milestones. Until the service has started, every device counts as one.</summary>
    public bool IsLowDevice => deviceMemory < LowMemoryGigabytes;

    public void Init(string devKey, string appID)
    {
        (this.devKey, this.appID) = (devKey, appID);
        if (CheckKeys())
            InitAF();
    }

    public void onConversionDataSuccess(string data)
    {
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.AfInitSuccess);
        AttributionService.WriteLog("didReceiveConversionData", data);
    }

    public void onConversionDataFail(string error) => AttributionService.WriteLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string data) => AttributionService.WriteLog(nameof(onAppOpenAttribution), data);

    public void onAppOpenAttributionFailure(string error) =>
        AttributionService.WriteLog(nameof(onAppOpenAttributionFailure), error);

    protected override void OnCreated()
    {
        // Has to be matched by the removal in OnDestroyed, or the event would go on calling a
        // destroyed object.
        EventCenter.AddListener(AdsEvent.广告次数变化, CheckUploadAllAdCount);
        Init(SDKID.AfDevKey, SDKID.AfAppId);
    }

    protected override void OnDestroyed() => EventCenter.RemoveListener(AdsEvent.广告次数变化, CheckUploadAllAdCount);

    private static void SendMilestone(string name)
    {
        Log.Info($"{AttributionService.Name}: {name}");
        AttributionService.SendEvent(name);
    }

    private bool CheckKeys()
    {
        // Only the developer key is required; an empty app id passes.
        if (devKey == "")
            Log.Error("请在菜单栏【SDK】中检查AfDevKey");
        return devKey != "";
    }

    private void InitAF()
    {
        AttributionService.SetDebug(false);
        AttributionService.SetHost(AttributionService.DefaultHost);
        AttributionService.Initialize(devKey, appID, getConversionData ? this : null);
        // Joins two ids, so SDKID must have been filled before this component is created.
        AttributionService.SetCustomerUserId($"{NativeController.GetDeviceId()}|{SDKID.OrvikId}");
        AttributionService.Start();
        // Fills deviceMemory, without which the timer below would take every device for a low one.
        CheckAdvice();
        if (SDKLocalData.TotalOnLineTime < LastMilestoneSeconds)
            Timer.SetInterval(1, CheckUploadOnLineTime);
    }

    private void CheckAdvice()
    {
        deviceMemory = DeviceUtils.GetDeviceMemory();
        Log.Info($"Device memory: {deviceMemory} GB");
        AnalyticsController.SetDeviceMemorySizeProperty(deviceMemory);
        var isTablet = NativeController.GetIsTablet();
        Log.Info($"Device kind: {(isTablet ? "tablet" : "phone")}");
        AnalyticsController.SetDeviceIsPadProperty(isTablet);
    }

    private void CheckUploadOnLineTime()
    {
        // Play time counts in seconds and the name in minutes: 300 sends "online_time_Lv.5".
        var seconds = SDKLocalData.TotalOnLineTime;
        if (IsLowDevice)
            return;
        // The strict comparison lets 3600 itself through as the last milestone,
        // "online_time_Lv.60"; from 3601 on the timer is cleared.
        if (seconds > LastMilestoneSeconds)
            Timer.ClearTimer(CheckUploadOnLineTime);
        else if (seconds > 0 && seconds % SecondsPerMilestone == 0)
            SendMilestone($"online_time_Lv.{seconds / 60}");
    }

    private void CheckUploadAllAdCount()
    {
        // Both kinds count together, so 3 interstitials and 2 rewarded advertisements send
        // "video_count_5".
        var count = SDKLocalData.IntsertAdShowedCount + SDKLocalData.RewardAdShowedCount;
        if (!IsLowDevice && count <= LastCountedAd && count % AdsPerMilestone == 0)
            SendMilestone($"video_count_{count}");
    }
}
