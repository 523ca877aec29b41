namespace CrateConvoy.Game.Platform.Ads;

/// <summary>
/// The cadence rule: counts returns to the home battle tab, and asks for interstitials and, once, for a review.
/// </summary>
public sealed class 规则配置 : Component
{
    private const float InterstitialDelay = 0.1f;

    /// <summary>Returns between two interstitials.</summary>
    public int 循环返回次数插屏 = 5;

    /// <summary>Returns before the review prompt.</summary>
    public int 返回次数好评 = 8;

    public static int ToCombackNumber { get; set; }

    /// <summary>Returns since the last interstitial. The opening at start-up is free.</summary>
    public static int ToAdsNumber { get; set; } = -1;

    /// <summary>The player has just watched an advertisement for a doubled reward, and is spared the next.</summary>
    public static bool IsX2 { get; set; }

    /// <summary>The player has just left for a boss level.</summary>
    public static bool BossOut { get; set; }

    public static bool ToRunAds { get; set; }

    public static int ToBADNumber { get; set; }

    /// <summary>Runs right after an interstitial is asked for, whether or not one plays.</summary>
    public Action? InterCompleted { get; set; }

    public void ToComBack()
    {
        var data = GameDataManager.GetData;
        if (++ToCombackNumber >= 返回次数好评 && !data.IsPraise)
        {
            PostEvent.GoodIdle();
            NativeController.OpenReview();
            data.IsPraise = true;
        }

        if (!BossOut)
            Run(DealtyInter());
        BossOut = false;
    }

    private IEnumerator<Wait> DealtyInter()
    {
        yield return Wait.Seconds(InterstitialDelay);
        if (++ToAdsNumber >= 循环返回次数插屏 && !IsX2 && !UIManager.Instance.GetShowingPanel<Guide>().Exists())
        {
            ADSManager.Instance.ADSInter("");
            ToAdsNumber = 0;
            InterCompleted?.Invoke();
        }

        IsX2 = false;
    }
}
