/*
 * Runs the start-up steps of the outside services one after another, each through Log.Guard. The
 * ids are loaded first, because later steps take their keys from SDKID. Some steps call a service
 * directly, while attribution and the online configuration start by adding a component to a new
 * node.
 */
namespace CrateConvoy.Game.Platform.Startup;

/// <summary>A service that has become ready.</summary>
public enum SDKInitSuccessType { AfInitSuccess, RewardInitSuccess = 2, InsertInitSuccess, BannerInitSuccess }

/// <summary>Starts the outside services, first thing in a run.</summary>
public static class SDKManager
{
    public const bool AutoBuild_IsGM = true;

    /// <summary>
    /// Analytics comes early, so that every later event has the life counters. A service that fails stops no other.
    /// </summary>
    public static void InitSDK()
    {
        // The order matters: InitAttribution needs the ids from InitSDKID, so a new step belongs
        // after the ones whose results it reads.
        Action[] steps =
        [
            InitSDKID, InitCrashReporter, InitOrvik, InitAttribution, InitAppAnalytics, InitMediationAds, InitOnLineConfig,
            InitSocial,
        ];
        Array.ForEach(steps, Log.Guard);
    }

    public static void InitSDKID() => SDKID.InitIDs();

    public static void InitMediationAds()
    {
        // Loads the ids here too, so that this public method also works when called by itself.
        InitSDKID();
        AdsController.Init();
    }

    private static void InitCrashReporter()
    {
        Announce(CrashReporterService.Name);
        CrashReporterService.SetDebug(false);
        CrashReporterService.EnableExceptionHandler();
    }

    private static void InitOrvik()
    {
        Announce("Orvik");
        OrvikController.Init();
    }

    private static void InitAttribution()
    {
        Announce(AttributionService.Name);
        // Adding the component is what starts the service, as its OnCreated calls Init with the
        // keys.
        Node.Create(nameof(AttributionManager)).Add<AttributionManager>();
    }

    private static void InitAppAnalytics()
    {
        Announce(AppAnalyticsService.Name);
        try
        {
            AppAnalyticsService.EnableCollection();
        }
        catch (Exception)
        {
            // Caught here, so the failure is logged under the service's name and does not reach
            // Log.Guard.
            Log.Error($"{AppAnalyticsService.Name}初始化失败");
        }
    }

    private static void InitOnLineConfig()
    {
        Announce(nameof(OnLineConfig));
        Node.Create(nameof(OnLineConfig)).Add<OnLineConfig>();
    }

    private static void InitSocial()
    {
        // The first time, activation waits for the posted completion; on a later call the service
        // is ready and is activated at once.
        if (SocialService.IsInitialized)
            SocialService.ActivateApp();
        else
            SocialService.Initialize(SocialService.ActivateApp);
    }

    private static void Announce(string service) => Log.Info($"初始化{service}");
}
