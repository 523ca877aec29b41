/*
 * Gives adapters their shared state, the IDs and the request in progress, along with defaults that
 * load nothing. AdsController starts with a plain instance, which reports nothing ready, so
 * requests made then find no advertisement. An adapter that overrides the Play methods calls the
 * base versions before it shows anything, so that its event handlers find the callback to answer.
 */
namespace CrateConvoy.Game.Platform.Ads;

/// <summary>An adapter to a source of advertisements. By itself it never has one ready.</summary>
public class AdsPlatformBase
{
    protected string rewardId = "";
    protected string insertId = "";
    protected string bannerId = "";
    protected string spId = "";
    protected Action<bool>? videoCall;
    protected string videoSceneId = "";
    /// <summary>
    /// Belongs to the current request: PlayRewardAd clears it, and the adapter sets it when the
    /// reward is earned.
    /// </summary>
    protected bool haveReward;
    protected Action? insertCall;
    protected string insertSceneId = "";

    public virtual void InitAdId(string rewardId, string insertId, string bannerId, string spId) =>
        (this.rewardId, this.insertId, this.bannerId, this.spId) = (rewardId, insertId, bannerId, spId);

    public virtual void InitRewardAd() { }

    public virtual bool IsRewardAdReady() => false;

    public virtual void PlayRewardAd(Action<bool> callBack, string sceneId) =>
        (videoCall, videoSceneId, haveReward) = (callBack, sceneId, false);

    public virtual void InitInsertAd() { }

    public virtual bool IsInsertAdReady() => false;

    public virtual void PlayInsertAd(Action callBack, string sceneId) => (insertCall, insertSceneId) = (callBack, sceneId);

    public virtual void InitBanner() { }

    public virtual bool IsBannerReady() => false;

    /// <summary>
    /// Keeps the wish, so a banner that loads later can be shown or hidden by it.
    /// </summary>
    public virtual void ShowBanner() => AdsController.isAutoShowBanner = true;

    public virtual void HideBanner() => AdsController.isAutoShowBanner = false;

    protected static string ColorLog(string text) => $"<color=#DE900Aff>{text}</color>";

    protected static void DebugLog(string message) => Log.Info(ColorLog(message));
}
