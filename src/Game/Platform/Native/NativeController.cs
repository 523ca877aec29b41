/*
 * Gives the game static calls for vibration, reviews, ads and device facts, and forwards them to
 * one shared platform object. That object is made on first use, so no set-up call is needed. In
 * the other direction, NativeCallOvra receives a call from the native side and starts the
 * mediation ads.
 */
namespace CrateConvoy.Game.Platform.Native;

public enum VibrateType { Short, Medium, Long }

/// <summary>The game's door to the native side of the app.</summary>
public static class NativeController
{
    private static NativePlatformBase? platform;

    /// <summary>
    /// Kept after the first call; supporting another system means choosing its subclass here.
    /// </summary>
    private static NativePlatformBase NativePlatform => platform ??= new AndroidNativePlatform();

    public static void PlayVibrate(VibrateType type)
    {
        // A player with no stored VibratorEnable gets vibration, as the default is 1; any other
        // stored value silences it.
        if (Prefs.GetInt("VibratorEnable", 1) == 1)
            NativePlatform.PlayVibrate(type);
    }

    public static void OpenReview() => NativePlatform.OpenReview();

    public static void SetIsPlayingRewardAdOrInsertAd(bool isPlay) => NativePlatform.SetIsPlayingRewardAdOrInsertAd(isPlay);

    /// <summary>Null until the analytics plugin has started.</summary>
    public static string? GetDeviceId() => NativePlatform.DeviceId();

    public static string GetDeviceManu() => NativePlatform.DeviceManu();

    public static string GetDeviceBoard() => NativePlatform.DeviceBoard();

    public static string GetDeviceBrand() => NativePlatform.DeviceBrand();

    public static string GetDeviceModel() => NativePlatform.DeviceModel();

    public static bool GetIsTablet() => NativePlatform.IsTablet();

    public static string GetNetwork() => NativePlatform.Network();

    public static string GetCountry() => NativePlatform.Country();

    public static string GetProvider() => NativePlatform.Provider();

    public static string GetLanguage() => NativePlatform.GetLanguage();

    /// <summary>
    /// True on the platform created here, which keeps the base answer.
    /// </summary>
    public static bool GetAuthorizationState() => NativePlatform.GetAuthorizationState();

    public static bool CanInitAds() => NativePlatform.CanInitAds();
}

/// <summary>Takes the calls that the native side makes into the game.</summary>
public sealed class NativeCallOvra : Component
{
    public void InitAdsMethod() => SDKManager.InitMediationAds();
}
