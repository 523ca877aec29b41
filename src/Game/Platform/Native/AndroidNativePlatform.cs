/*
 * Answers for Android by forwarding to NativeUtility, except for the device id and the review.
 * NativeController creates it on first use, and GetAuthorizationState, which it does not override,
 * keeps the base answer of true.
 */
namespace CrateConvoy.Game.Platform.Native;

/// <summary>The platform in use: it passes each question to the app's native utility class.</summary>
public sealed class AndroidNativePlatform : NativePlatformBase
{
    private static NativeUtility Utility => NativeUtility.Instance;

    /// <summary>
    /// A value outside the enum passes 0 instead of throwing.
    /// </summary>
    public override void PlayVibrate(VibrateType type) =>
        Utility.DoVibrator(type switch { VibrateType.Short => 30, VibrateType.Medium => 100, VibrateType.Long => 500, _ => 0 });

    public override void SetIsPlayingRewardAdOrInsertAd(bool isPlay) => Utility.IsPlayingRewardAdOrInsertAd(isPlay);

    /// <summary>
    /// Must not call AppReview.OpenReview, which goes through NativeController back to this method
    /// and would recurse without end.
    /// </summary>
    public override void OpenReview() => AppReview.OpenAndroidReview();

    /// <summary>
    /// Comes from the analytics controller, not the utility class, and may be null.
    /// </summary>
    public override string? DeviceId() => OrvikController.GetDeviceId();

    public override string DeviceManu() => Utility.GetDeviceManu();

    public override string DeviceBoard() => Utility.GetDeviceBoard();

    public override string DeviceBrand() => Utility.GetPhoneBrand();

    public override string DeviceModel() => Utility.GetPhoneModel();

    public override string DeviceSystemVersion() => Utility.GetBuildVersion();

    public override bool IsTablet() => Utility.IsTablet();

    public override string Network() => Utility.GetNetwork();

    public override string Country() => Utility.GetCountry();

    public override string Provider() => Utility.GetProvider();

    public override string GetLanguage() => Utility.GetLanguage();

    public override bool CanInitAds() => Utility.CanInitAds();
}
