/*
 * Supplies a default for each platform question, so a subclass overrides only what its system
 * answers differently. Many are fixed values or do nothing, but the model and network still come
 * from NativeUtility and the id from AnalyticsPlugin.
 */
namespace CrateConvoy.Game.Platform.Native;

/// <summary>What the game asks of one kind of system, with the answers for a system that has no native side.</summary>
public class NativePlatformBase
{
    /// <summary>
    /// DeviceUtils compares Network's answer with this text, so an override must return exactly
    /// this when offline.
    /// </summary>
    public const string NotReachable = "notReachable";

    private const float LongestTabletShape = 1.77f;

    public virtual void PlayVibrate(VibrateType type) { }

    public virtual bool GetAuthorizationState() => true;

    public virtual void SetIsPlayingRewardAdOrInsertAd(bool isPlay) { }

    public virtual void OpenReview() { }

    public virtual string? DeviceId() => AnalyticsPlugin.StableId("DeviceId");

    public virtual string DeviceManu() => "";

    public virtual string DeviceBoard() => "";

    public virtual string DeviceBrand() => "";

    public virtual string DeviceModel() => NativeUtility.Instance.GetPhoneModel();

    public virtual string DeviceSystemVersion() => "";

    /// <summary>
    /// Height over width: 2048 / 1536 = 1.33 is a tablet, 1920 / 1080 = 1.78 is not.
    /// </summary>
    public virtual bool IsTablet() => Screen.Size.Y / Screen.Size.X < LongestTabletShape;

    public virtual string Network() => NativeUtility.Instance.GetNetwork();

    public virtual string Country() => "China";

    public virtual string Provider() => "";

    public virtual string GetLanguage() => "en";

    public virtual bool CanInitAds() => true;
}
