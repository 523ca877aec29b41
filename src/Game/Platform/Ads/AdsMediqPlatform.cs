/*
 * Connects the requests of AdsController to the events of MediationService. The Init methods store
 * the IDs, subscribe the handlers and start the first loads; InitAdId has to come first. A show
 * call stores its callback in the base class, and the Hidden or DisplayFailed event later settles
 * the request and loads a replacement. Failed loads are repeated through RetryLater, whose growing
 * wait is shared by both formats.
 */
namespace CrateConvoy.Game.Platform.Ads;

/// <summary>The adapter to the mediation service. It keeps one rewarded advertisement and one interstitial loaded.</summary>
public sealed partial class AdsMediqPlatform : AdsPlatformBase
{
    private const string Tag = "ADS: MEDIQ Platform";
    private const int LastAdFreeGuideStep = 3;
    private const float GuideRetrySeconds = 30;
    private const int MaxRetryDoublings = 6;
    private const int TabletBannerWidth = 728;
    private const int PhoneBannerWidth = 320;

    /// <summary>Load failures of either format since an interstitial last loaded.</summary>
    private int retryAttempt;

    public override void InitAdId(string rewardId, string insertId, string bannerId, string spId)
    {
        Log.Info($"{Tag} InitAdId _rewardId={rewardId} ; _insertId={insertId}; _bannerId={bannerId}; _spId={spId}");
        base.InitAdId(rewardId, insertId, bannerId, spId);
        // Subscribed before Initialize, so a service that is ready at once is still heard. The IDs
        // are already stored by now, since the handler loads with them.
        MediationService.Initialized += OnSdkInitializedEvent;
        MediationService.Initialize();
        InitNetworkA();
    }

    public override void InitRewardAd()
    {
        Log.Info($"{Tag} InitRewardAd()");
        // The handlers go on before the load, so its result cannot be missed.
        RegisterRewardAdEvent();
        LoadRewardedAd();
    }

    public override bool IsRewardAdReady() => MediationService.Rewarded.IsReady(rewardId);

    public override void PlayRewardAd(Action<bool> callBack, string sceneId)
    {
        DebugLog($"{Tag} PlayRewardAd sceneId={sceneId}");
        // The base call stores the callback and clears haveReward before anything is shown;
        // otherwise a reward left from the last advertisement would pay for this one.
        base.PlayRewardAd(callBack, sceneId);
        MediationService.Rewarded.Show(rewardId);
    }

    public override void InitInsertAd()
    {
        RegisterInstertAdEvent();
        LoadInterstitial();
    }

    public override bool IsInsertAdReady() => MediationService.Interstitial.IsReady(insertId);

    public override void PlayInsertAd(Action callBack, string sceneId)
    {
        base.PlayInsertAd(callBack, sceneId);
        MediationService.Interstitial.Show(insertId);
    }

    public override void InitBanner()
    {
        Log.Info($"ADS: InitBanner:{bannerId}");
        MediationService.Banner.CreateAtTopCenter(bannerId);
        MediationService.Banner.SetWidth(bannerId, NativeController.GetIsTablet() ? TabletBannerWidth : PhoneBannerWidth);
    }

    /// <summary>
    /// The answer does not depend on a load, so AdsController calls ShowBanner directly instead of
    /// deferring it.
    /// </summary>
    public override bool IsBannerReady() => true;

    public override void ShowBanner()
    {
        base.ShowBanner();
        MediationService.Banner.Show(bannerId);
    }

    public override void HideBanner()
    {
        base.HideBanner();
        MediationService.Banner.Hide(bannerId);
    }

    /// <summary>Nothing calls this while the game shows no banner.</summary>
    public void RegisterBannerEvent()
    {
        MediationService.Banner.Loaded += OnBannerLoaded;
        MediationService.Banner.LoadFailed += _ => Log.Info("ADS: OnBannerLoadFailed");
        MediationService.Banner.Clicked += _ => Log.Info("ADS: OnBannerClicked");
    }

    private static void InitNetworkA()
    {
        NetworkAService.Initialize(SDKID.NetworkAAppID, SDKID.NetworkAAppKey);
        NetworkAService.SetDebug(SDKManager.AutoBuild_IsGM);
    }

    private static void Announce(SDKInitSuccessType format) => EventCenter.Broadcast(SDKInitType.InitSuccess, format);

    /// <summary>
    /// The handler is the middle of the logged name: "Loaded" gives OnRewardedAdLoadedEvent.
    /// </summary>
    private static void Note(string handler, AdInfo ad) => DebugLog($"{Tag} OnRewardedAd{handler}Event:{ad.UnitId}");

    private void OnSdkInitializedEvent()
    {
        Log.Info($"{Tag} InitAdId OnSdkInitializedEvent");
        MediationService.AppOpen.Hidden += OnAppOpenDismissedEvent;
        LoadRewardedAd();
    }

    private void RegisterRewardAdEvent()
    {
        var rewarded = MediationService.Rewarded;
        rewarded.Loaded += ad =>
        {
            Announce(SDKInitSuccessType.RewardInitSuccess);
            Note("Loaded", ad);
        };
        rewarded.LoadFailed += ad =>
        {
            Note("LoadFailed", ad);
            RetryLater(LoadRewardedAd);
        };
        rewarded.Displayed += ad => Note("Displayed", ad);
        rewarded.Clicked += ad => Note("Clicked", ad);
        // Logged only: the revenue is reported when the advertisement closes, and a report here as
        // well would count it twice.
        rewarded.RevenuePaid += ad => Note("RevenuePaid", ad);
        rewarded.Hidden += OnRewardedAdHidden;
        // No Hidden event is relied on after a failed show: the next advertisement is loaded and
        // the waiting request answered here, so AdsController lowers its playing flag.
        rewarded.DisplayFailed += ad =>
        {
            Note("FailedToDisplay", ad);
            LoadRewardedAd();
            AnswerRewardRequest();
        };
        rewarded.RewardReceived += ad =>
        {
            // The reward is only noted here; the Hidden handler passes it on once the
            // advertisement is gone.
            haveReward = true;
            Note("ReceivedReward", ad);
        };
    }

    private void LoadRewardedAd()
    {
        Log.Info($"{Tag} LoadRewardedAd()");
        MediationService.Rewarded.Load(rewardId);
    }

    private void OnRewardedAdHidden(AdInfo ad)
    {
        Note("Hidden", ad);
        LoadRewardedAd();
        if (!haveReward)
            DebugLog("ADS: 视频广告手动关闭");
        AnswerRewardRequest();
        AnalyticsEvent_Revenue(AdType.RewardVideo, ad);
    }

    private void AnswerRewardRequest()
    {
        // For requests from AdsController this is OnCloseRewardAd. Clearing it afterwards keeps a
        // later event from answering the same request again.
        videoCall?.Invoke(haveReward);
        (videoCall, videoSceneId) = (null, "");
    }

    private void RegisterInstertAdEvent()
    {
        var interstitial = MediationService.Interstitial;
        interstitial.Loaded += _ =>
        {
            retryAttempt = 0;
            PostEvent.ADSLoadState(true);
            Announce(SDKInitSuccessType.InsertInitSuccess);
        };
        interstitial.LoadFailed += _ =>
        {
            PostEvent.ADSLoadState(false);
            RetryLater(LoadInterstitial);
        };
        interstitial.DisplayFailed += _ =>
        {
            PostEvent.ADSLoadState(false);
            LoadInterstitial();
            (insertCall, insertSceneId) = (null, "");
            // The stored insertCall is dropped, not called, because it would count the
            // advertisement as shown; this call answers the request instead.
            AdsController.OnInsertAdFailed();
        };
        interstitial.Hidden += ad =>
        {
            LoadInterstitial();
            insertCall?.Invoke();
            (insertCall, insertSceneId) = (null, "");
            DebugLog("ADS: 插屏广告关闭");
            AnalyticsEvent_Revenue(AdType.Interstitial, ad);
        };
    }

    private void LoadInterstitial()
    {
        // While GuideIndex is 3 or less nothing is requested. The check repeats every 30 seconds,
        // and a load follows once the index has reached 4.
        if (GameDataManager.GetData.GuideIndex <= LastAdFreeGuideStep)
        {
            Timer.SetTimeout(GuideRetrySeconds, LoadInterstitial);
            return;
        }

        PostEvent.ADSLoad();
        MediationService.Interstitial.Load(insertId);
    }

    /// <summary>
    /// The wait doubles with each failure: 2, 4, 8 seconds and so on up to 1 &lt;&lt; 6 = 64, where
    /// it stays. The increment comes first, so the first failure waits 2 seconds, not 1.
    /// </summary>
    private void RetryLater(Action load) => Timer.SetTimeout(1 << Math.Min(MaxRetryDoublings, ++retryAttempt), load);

    private void OnAppOpenDismissedEvent(AdInfo ad)
    {
        MediationService.AppOpen.Load(spId);
        AnalyticsEvent_Revenue(AdType.Splash, ad);
    }

    private void OnBannerLoaded(AdInfo ad)
    {
        Announce(SDKInitSuccessType.BannerInitSuccess);
        Log.Info($"ADS: Banner加载成功:{ad.UnitId}");
        // A banner that is not wanted at the moment is hidden and brings no revenue report.
        if (!AdsController.isAutoShowBanner)
        {
            HideBanner();
            return;
        }

        ShowBanner();
        AnalyticsEvent_Revenue(AdType.Banner, ad);
    }
}
