namespace CrateConvoy.Game.Platform.Ads;

/// <summary>Where screens ask for an advertisement.</summary>
public sealed class ADSManager : SingleInstance<ADSManager>
{
    private const string InterstitialPlacement = "游戏主界面播放";

    /// <summary>Calls exactly one of the two callbacks. With rewarded advertisements switched off, it pays at once.</summary>
    public void ADSReward(Action? completed, string key, Action? fail = null)
    {
        if (GameConfig.Instance.haveAdReward)
            AdsController.PlayRewardAd(result => (result == VideoState.Success ? completed : fail)?.Invoke(), key);
        else
            completed?.Invoke();
    }

    /// <summary>There is one placement, whatever the key.</summary>
    public void ADSInter(string key)
    {
        if (!GameConfig.Instance.haveAdInter)
            return;
        if (OnLineConfig.GetOpenInterAd)
            AdsController.PlayInsertAd(InterstitialPlacement, null);
        else
            Log.Info("远程配置未开启： INTER");
    }
}
