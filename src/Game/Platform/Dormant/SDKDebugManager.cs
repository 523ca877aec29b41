/*
 * Keeps a set of services known to be up and redraws their labels from it each frame. Starting
 * fills in two services, listens for SDK success events, logs the device facts and wires the
 * buttons. OnInitSuccess and the crash reporter check in OnFrame add to the set, and no step
 * removes from it, so a service once shown as up stays so. Destruction ends the listening.
 */
namespace CrateConvoy.Game.Platform.Dormant;

/// <summary>A developer's screen: which services are up, and buttons that try vibration and advertisements.</summary>
public sealed class SDKDebugManager : Component
{
    private const float ProgressPerFrame = 0.001f;

    private static readonly Color UpColor = new(31, 166, 13);
    private static readonly Color DownColor = new(166, 13, 18);

    /// <summary>In the order of <see cref="Service"/>.</summary>
    public List<Label> StatusTexts = null!;

    public Image Progress = null!;
    public Button BtnShort = null!;
    public Button BtnMedium = null!;
    public Button BtnLong = null!;
    public Button BtnInterstitial = null!;
    public Button BtnRewarded = null!;
    public Button BtnX = null!;

    private readonly HashSet<Service> _up = [];

    /// <summary>
    /// The numeric values are indexes into StatusTexts, so reordering the members means reordering
    /// the labels too.
    /// </summary>
    private enum Service { CrashReporter, Attribution, AppAnalytics, Plugin, Mediation, Rewarded, Interstitial, Banner }

    protected override void OnStarted()
    {
        _up.UnionWith([Service.AppAnalytics, Service.Plugin]);
        EventCenter.AddListener<SDKInitSuccessType>(SDKInitType.InitSuccess, OnInitSuccess);
        LogDeviceFacts();
        BtnShort.Clicked += () => NativeController.PlayVibrate(VibrateType.Short);
        BtnMedium.Clicked += () => NativeController.PlayVibrate(VibrateType.Medium);
        BtnLong.Clicked += () => NativeController.PlayVibrate(VibrateType.Long);
        BtnInterstitial.Clicked += () => AdsController.PlayInsertAd("", null);
        BtnRewarded.Clicked += () => AdsController.PlayRewardAd(null, "");
        BtnX.Clicked += Node.Destroy;
    }

    protected override void OnFrame()
    {
        // Restarts from 0 on reaching 1, about 1000 frames a round, so the bar moves only while
        // frames run.
        Progress.Fill = Progress.Fill + ProgressPerFrame < 1 ? Progress.Fill + ProgressPerFrame : 0;
        // Asked each frame because the events handled in OnInitSuccess include none for the crash
        // reporter.
        if (CrashReporterService.IsInitialized)
            _up.Add(Service.CrashReporter);
        for (var i = 0; i < StatusTexts.Count; i++)
        {
            var (term, color) = _up.Contains((Service)i) ? ("sdk.up", UpColor) : ("sdk.down", DownColor);
            // Writes to a label only when its state changes. Checking the term is enough, as each
            // term has one colour.
            if (StatusTexts[i].Term != term)
                (StatusTexts[i].Term, StatusTexts[i].Color) = (term, color);
        }
    }

    /// <summary>
    /// Needs the same event and handler as in OnStarted, or the registration would outlive the
    /// screen.
    /// </summary>
    protected override void OnDestroyed() =>
        EventCenter.RemoveListener<SDKInitSuccessType>(SDKInitType.InitSuccess, OnInitSuccess);

    private static void LogDeviceFacts()
    {
        Log.Info($"设备ID：{DeviceUtils.GetDeviceId()}");
        Log.Info($"设备制造商：{DeviceUtils.GetDeviceManu()}");
        Log.Info($"设备品牌：{DeviceUtils.GetDeviceBrand()}");
        Log.Info($"设备处理器：{DeviceUtils.GetDeviceBoard()}");
        Log.Info($"设备型号：{DeviceUtils.GetDeviceModel()}");
        Log.Info($"国家：{DeviceUtils.GetCountry()}");
        Log.Info($"是否是平板：{DeviceUtils.GetIsTablet()}");
        Log.Info($"当前网络类型：{DeviceUtils.GetNetwork()}");
        Log.Info($"服务提供商：{DeviceUtils.GetProvider()}");
        Log.Info($"设备内存：{DeviceUtils.GetDeviceMemory()}");
        Log.Info($"项目发行渠道：{DeviceUtils.GetProjectChannelSource()}");
        Log.Info($"系统语言：{DeviceUtils.GetSystemLanguage()}");
    }

    /// <summary>
    /// An ad event marks mediation as well as its own format; any type not named here counts as
    /// Banner.
    /// </summary>
    private void OnInitSuccess(SDKInitSuccessType type) => _up.UnionWith(type switch
    {
        SDKInitSuccessType.AfInitSuccess => [Service.Attribution],
        SDKInitSuccessType.RewardInitSuccess => [Service.Mediation, Service.Rewarded],
        SDKInitSuccessType.InsertInitSuccess => [Service.Mediation, Service.Interstitial],
        _ => [Service.Mediation, Service.Banner],
    });
}
