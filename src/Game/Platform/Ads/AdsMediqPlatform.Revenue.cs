/*
 * Reports the revenue of a single advertisement. AnalyticsEvent_Revenue rounds the price and sends
 * it to the game's analytics on the calling thread, then posts the remaining reports to the main
 * thread, where they run one after another. Of these, AppAnalyticsRecvenueEvent also keeps a
 * running sum in Prefs, which can carry over between runs and is sent in batches.
 */
using System.Globalization;

namespace CrateConvoy.Game.Platform.Ads;

/// <summary>The kinds of advertisement, under the names that revenue reports give them.</summary>
public enum AdType { RewardVideo = 1, Interstitial, Banner, Splash }

// The revenue of each advertisement that closes goes to analytics, and then to five outside services.
public sealed partial class AdsMediqPlatform
{
    private const string Currency = "USD";
    private const string UnreportedKey = "ads_revenue";
    private const float RevenueBatch = 0.01f;
    private const int PriceDecimals = 7;

    public static void AnalyticsEvent_Revenue(AdType adType, AdInfo adInfo)
    {
        // A number outside the enum has no name and is reported as "Null".
        var adzcode = Enum.GetName(adType) ?? "Null";
        Log.Info($"AnalyticsEvent_Revenue adType={adzcode} ; {adInfo}");
        // Seven decimals keep tiny amounts: 0.00123456 becomes 0.0012346.
        var price = (float)Math.Round(adInfo.Revenue, PriceDecimals);
        AnalyticsController.Event("ads_revenue", "revenue", price, "adzcode", adzcode);
        AdsController.mainThreadSyncContext.Post(() =>
        {
            AppAnalyticsRecvenueEvent(adzcode, price, adInfo);
            NetworkARecvenueEvent(adInfo);
            AttributionAdrevenue(price);
            SocialLogAppPurchaseEvent(adzcode, price, adInfo);
            NetworkBRecvenueEvent(adInfo);
        });
    }

    private static void AppAnalyticsRecvenueEvent(string adzcode, float price, AdInfo adInfo)
    {
        var impression = new JsonMap(
            ("ad_platform", MediationService.PlatformName), ("ad_source", adInfo.NetworkName), ("ad_format", adzcode),
            ("ad_unit_name", adInfo.UnitId), ("currency", Currency), ("value", price));
        AppAnalyticsService.LogEvent("ad_impression", impression);
        AppAnalyticsService.LogEvent("Ad_Impression_Revenue", impression);
        Log.Info($"ADS: impression {impression}");

        var sum = Prefs.GetFloat(UnreportedKey) + price;
        Log.Info($"ADS: revenue since the last total {sum}");
        // A stored 0.004 plus 0.007 gives 0.011, which is sent whole and restarts the sum at 0;
        // 0.004 plus 0.005 stays below 0.01 and is only stored.
        if (sum >= RevenueBatch)
        {
            AppAnalyticsService.LogEvent("Total_Ads_Revenue_001", new(("currency", Currency), ("value", sum)));
            sum = 0;
        }

        Prefs.SetFloat(UnreportedKey, sum);
    }

    private static void NetworkARecvenueEvent(AdInfo adInfo) =>
        NetworkAService.TrackRevenue(AttributionService.Name, AttributionService.InstallationId, adInfo);

    /// <summary>
    /// The price goes as text, and the invariant culture keeps its decimal point a dot on a device
    /// that writes commas.
    /// </summary>
    private static void AttributionAdrevenue(float price) => AttributionService.SendEvent(
        "ad_Revenue", new(("af_currency", Currency), ("af_revenue", price.ToString(CultureInfo.InvariantCulture))));

    private static void SocialLogAppPurchaseEvent(string adzcode, float price, AdInfo adInfo) =>
        SocialService.LogPurchase(price, Currency, new(("ad_type", adzcode), ("info", adInfo.ToString())));

    /// <summary>
    /// This report takes the unrounded revenue from the AdInfo, unlike those that are given the
    /// price.
    /// </summary>
    private static void NetworkBRecvenueEvent(AdInfo adInfo) => NetworkBService.TrackAdRevenue(new(
        ("revenue", adInfo.Revenue), ("country_code", MediationService.CountryCode), ("network_name", adInfo.NetworkName),
        ("ad_unit_id", adInfo.UnitId), ("ad_format", adInfo.Format), ("placement", adInfo.Placement),
        ("network_placement", adInfo.NetworkPlacement), ("device_ad_mediation_platform", NetworkBService.MediationId)));
}
