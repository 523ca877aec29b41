/*
 * Runs advertisement requests against the adapter in adsInstance. Init installs the real adapter;
 * until then a base instance reports nothing ready. PlayRewardAd and PlayInsertAd check the
 * switches and the timing, store the caller's callback, raise a playing flag and call the adapter,
 * which reports back through the OnClose methods or OnInsertAdFailed. Those post to the main
 * thread, where times and counts are updated before the callback runs.
 */
namespace CrateConvoy.Game.Platform.Ads;

public enum VideoState { Fail, Success, Close }

/// <summary>Owns the advertisement request in progress, reports its steps, and answers it once, on the main thread.</summary>
public static class AdsController
{
    private const float ThrottleSeconds = 2;
    private const float InsertAfterglowSeconds = 0.5f;
    private const string LoadingTerm = "930027";

    private static bool isInited;
    private static bool skipAd;
    private static bool isPlayingInsertAd;
    /// <summary>
    /// Raised when a rewarded advertisement is shown and lowered only through OnCloseRewardAd, so
    /// an adapter has to answer a failed show too, or later requests stay refused.
    /// </summary>
    private static bool isPlayingRewardAd;
    /// <summary>
    /// Game time of the last request that got past the switches; a close sets it to 0 to lift the
    /// throttle.
    /// </summary>
    private static double lastRequestRewardAdTime;
    /// <summary>
    /// Both formats set it on closing, so a rewarded advertisement also holds back the next
    /// interstitial.
    /// </summary>
    private static double lastAdOverTime;
    private static Action<VideoState>? rewardAdCallback;
    private static string rewardAdSource = "";
    private static Action? interAdCallback;

    public static MainThreadContext mainThreadSyncContext { get; } = new(Scene.Current);

    public static AdsPlatformBase adsInstance { get; private set; } = new();

    /// <summary>The least game time between the end of an advertisement and an interstitial.</summary>
    public static float insertAdInterval { get; set; }

    /// <summary>
    /// OnBannerLoaded in the adapter reads this to show or hide a banner that has just loaded.
    /// </summary>
    public static bool isAutoShowBanner { get; set; }

    // The rewarded switch rules interstitials and banners as well.
    private static bool AreAdsOn => !skipAd && GameConfig.Instance.haveAdReward;

    public static void Init()
    {
        skipAd = false;
        Log.Info($"ADS: 跳过初始化广告开启状态{skipAd}");
        if (isInited)
            return;
        // The adapter subscribes its events inside InitAds, so a second run would handle each
        // event twice.
        isInited = true;
        InitAds(new AdsMediqPlatform());
        // The interval before the first interstitial counts from here.
        lastAdOverTime = Clock.Time;
    }

    public static void InitAds(AdsPlatformBase adapter)
    {
        if (SDKID.TpRewardVideoId == "" || SDKID.TpInsertId == "" || SDKID.TpBannerId == "")
            Log.Error("请在菜单栏【SDK】中检查各广告的ID");
        adsInstance = adapter;
        // The IDs go in first, because the loads started by the next calls use them.
        adapter.InitAdId(SDKID.TpRewardVideoId, SDKID.TpInsertId, SDKID.TpBannerId, SDKID.TpSpId);
        adapter.InitRewardAd();
        adapter.InitInsertAd();
        adapter.InitBanner();
    }

    public static void PlayRewardAd(Action<VideoState>? callBack, string source)
    {
        // A request at 10 seconds blocks others until 12. The refused caller gets its Fail
        // directly, and the stored callback of the advertisement in play stays untouched.
        if (isPlayingRewardAd || Clock.Time - lastRequestRewardAdTime < ThrottleSeconds)
        {
            Refuse(callBack);
            return;
        }

        (rewardAdCallback, rewardAdSource) = (callBack, source);
        Report(RewardAdEventType.点击按钮);
        if (!AreAdsOn)
        {
            // With advertisements off, the reward is granted as if one had been watched, by the
            // same posted path, so it also counts as shown.
            OnCloseRewardAd(true);
            return;
        }

        lastRequestRewardAdTime = Clock.Time;
        if (IsRewardAdReady())
        {
            SetIsPlayingRewardAd(true);
            Report(RewardAdEventType.播放广告);
            adsInstance.PlayRewardAd(OnCloseRewardAd, source);
        }
        else
        {
            Report(RewardAdEventType.无广告);
            // The request time stays set, so another try within 2 seconds is refused as well.
            Refuse(callBack);
        }
    }

    /// <summary>Any thread may call this.</summary>
    public static void OnCloseRewardAd(bool haveReward)
    {
        // Taken now: a request made before the answer is delivered must not receive it.
        var callBack = rewardAdCallback;
        mainThreadSyncContext.Post(() =>
        {
            (lastRequestRewardAdTime, lastAdOverTime) = (0, Clock.Time);
            // Flag and throttle are lifted before the callback, which may therefore ask for the
            // next advertisement.
            SetIsPlayingRewardAd(false);
            if (haveReward)
            {
                Report(RewardAdEventType.成功领奖);
                SDKLocalData.RewardAdShowedCount++;
            }

            callBack?.Invoke(haveReward ? VideoState.Success : VideoState.Fail);
            Report(RewardAdEventType.关闭广告);

            // What the advertisement paid for, and that it was watched, are kept at once.
            if (haveReward)
                LocalDataManager.SaveSoon();
        });
    }

    public static void PlayInsertAd(string source, Action? completed)
    {
        AnalyticsController.UploadInsertAdEvent(InsertAdEventType.检查插屏是否可播, source);
        // The callback runs on refusal too, so the caller's flow goes on whether or not an
        // advertisement appears.
        if (!CheckCanPlayInsertAd())
        {
            completed?.Invoke();
            return;
        }

        interAdCallback = completed;
        AnalyticsController.UploadInsertAdEvent(InsertAdEventType.需要播放插屏, source);
        if (IsInsertAdReady())
        {
            SetIsPlayingInsertAd(true);
            AnalyticsController.UploadInsertAdEvent(InsertAdEventType.播放广告, source);
            adsInstance.PlayInsertAd(OnCloseInsertAd, source);
        }
        else
        {
            completed?.Invoke();
            AnalyticsController.UploadInsertAdEvent(InsertAdEventType.无广告, source);
        }
    }

    /// <summary>Any thread may call this.</summary>
    public static void OnCloseInsertAd() => mainThreadSyncContext.Post(() =>
    {
        // The flag outlasts the close by half a second, so GetIsPlayingRewardAdOrInsertAd still
        // answers true just after it.
        Timer.SetTimeout(InsertAfterglowSeconds, () => SetIsPlayingInsertAd(false));
        lastAdOverTime = Clock.Time;
        SDKLocalData.IntsertAdShowedCount++;
        interAdCallback?.Invoke();
    });

    /// <summary>Answers a request whose interstitial never appeared, so it does not count as shown.</summary>
    public static void OnInsertAdFailed() => mainThreadSyncContext.Post(() =>
    {
        // lastAdOverTime stays as it was, so a failed show does not start a new interval.
        SetIsPlayingInsertAd(false);
        interAdCallback?.Invoke();
    });

    /// <summary>
    /// With an interval of 30, an advertisement that ended at 100 allows the next interstitial from
    /// 130; the default of 0 sets no wait.
    /// </summary>
    public static bool CheckCanPlayInsertAd() => AreAdsOn && Clock.Time - lastAdOverTime >= insertAdInterval;

    public static bool IsRewardAdReady() => adsInstance.IsRewardAdReady();

    public static bool IsInsertAdReady() => adsInstance.IsInsertAdReady();

    public static bool IsBannerReady() => adsInstance.IsBannerReady();

    public static void ShowBanner()
    {
        if (!AreAdsOn)
            return;
        if (IsBannerReady())
            adsInstance.ShowBanner();
        else
            isAutoShowBanner = true;
    }

    public static void HideBanner()
    {
        if (!AreAdsOn)
            return;
        isAutoShowBanner = false;
        adsInstance.HideBanner();
    }

    public static bool GetIsPlayingRewardAdOrInsertAd() => isPlayingInsertAd || isPlayingRewardAd;

    public static void ToastAdLoading() => ToastManager.Instance.ShowToast(Language.Find(LoadingTerm) ?? "Ad is Loading...");

    private static void SetIsPlayingRewardAd(bool isPlaying)
    {
        isPlayingRewardAd = isPlaying;
        SetIsPlayingRewardAdOrInsertAd();
    }

    private static void SetIsPlayingInsertAd(bool isPlaying)
    {
        isPlayingInsertAd = isPlaying;
        SetIsPlayingRewardAdOrInsertAd();
    }

    private static void SetIsPlayingRewardAdOrInsertAd() =>
        NativeController.SetIsPlayingRewardAdOrInsertAd(GetIsPlayingRewardAdOrInsertAd());

    private static void Report(RewardAdEventType step) => AnalyticsController.UploadRewardAdEvent(step, rewardAdSource);

    private static void Refuse(Action<VideoState>? callBack)
    {
        callBack?.Invoke(VideoState.Fail);
        ToastAdLoading();
    }
}
