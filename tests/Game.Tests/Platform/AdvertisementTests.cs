/*
 * Tests how requests for advertisements are answered, how loading recovers, and what is reported
 * about them. Rewarded requests go through Ask, which records a paid or failed answer under the
 * request's name, so the order in _answers tells which callback ran when. MediationService's
 * Outage setting makes loading or display fail, and the moment at which it is set decides which of
 * the two a test meets. Funnel filters the reported events down to those of the two kinds of
 * advertisement.
 */
namespace CrateConvoy.Game.Tests.Platform;

public sealed class AdvertisementTests : PlatformTest
{
    /// <summary>
    /// The test framework creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _answers = [];

    /// <summary>
    /// Evaluated at each use, so it reflects the events sent up to that moment.
    /// </summary>
    private static IEnumerable<string> Funnel => EventIds.Where(id => id.StartsWith("video_") || id.StartsWith("insert_"));

    [GameFact]
    public void A_watched_advertisement_pays_once_and_suspends_the_game_meanwhile()
    {
        StartServices();
        // A scale other than 1 shows that the earlier value is restored after the advertisement,
        // and not merely a default.
        Clock.Scale = 1.5f;
        var time = Clock.Time;

        Ask("first");
        // Stops while the advertisement is still on screen: no answer yet, and the game's clock
        // has not moved.
        Player.Seconds(2.9f);
        Assert.Empty(_answers);
        Assert.Equal(time, Clock.Time);
        Assert.Contains("\"mode_name\":\"ad\"", Sent("app_background"));

        Player.Seconds(5);
        Assert.Equal(["first paid"], _answers);
        Assert.Equal(["video_click", "video_play", "video_success", "video_fail"], Funnel);
        Assert.Equal((1.5f, 1), (Clock.Scale, SDKLocalData.RewardAdShowedCount));
        Assert.True(Clock.Time > time);
    }

    [GameFact]
    public void Closing_early_pays_nothing_and_the_next_request_plays_at_once()
    {
        StartServices();
        Ask("first");
        Player.Tap(Player.WaitFor<AdCard>().BtnX);
        Player.Frames(2);

        Ask("second");
        Player.Seconds(5);

        Assert.Equal(["first failed", "second paid"], _answers);
    }

    [GameFact]
    public void Asking_again_while_one_plays_fails_only_the_second_request()
    {
        StartServices();

        Ask("first");
        Ask("second");
        Player.Seconds(5);

        // The second answer comes first because it is refused at once, while the first waits for
        // its advertisement to end.
        Assert.Equal(["second failed", "first paid"], _answers);
    }

    [GameFact]
    public void With_none_ready_a_request_fails_and_loading_backs_off_until_it_works()
    {
        // Set before the services start, since loading begins with them.
        MediationService.Rewarded.Outage = AdOutage.FailsToLoad;
        StartServices();

        Ask("first");
        Ask("throttled");
        Assert.NotNull(Player.Find<Toast>());
        // Both requests fail, but only the first leaves events; the repeat straight after it adds
        // none.
        Assert.Equal(["video_click", "video_noAds"], Funnel);

        // Two loads began at start-up; they retry after 2 and 4 seconds, and then after 8 and 16.
        Player.Seconds(3);
        MediationService.Rewarded.Outage = AdOutage.None;
        Player.Seconds(4.5f);
        // At 3 + 4.5 = 7.5 seconds none may be ready, and the next line allows one more second.
        Assert.False(AdsController.IsRewardAdReady());
        Player.WaitUntil(AdsController.IsRewardAdReady, seconds: 1);
        Assert.Equal(["first failed", "throttled failed"], _answers);
    }

    [GameFact]
    public void A_failure_to_display_answers_the_request_and_blocks_no_later_one()
    {
        StartServices();
        // Set after the services have started, so this outage strikes at display and not at
        // loading.
        MediationService.Rewarded.Outage = AdOutage.FailsToDisplay;
        Ask("first");
        Player.Seconds(1);
        // If this state stayed set, the next request would be refused as a second one during play.
        Assert.False(AdsController.GetIsPlayingRewardAdOrInsertAd());

        MediationService.Rewarded.Outage = AdOutage.None;
        Ask("second");
        Player.Seconds(5);

        Assert.Equal(["first failed", "second paid"], _answers);
    }

    [GameTheory]
    [InlineData(3, AdOutage.None, "insert_nonet", 0)]
    [InlineData(4, AdOutage.None, "insert_show", 1)]
    [InlineData(4, AdOutage.FailsToDisplay, "insert_show", 0)]
    public void An_interstitial_request_completes_once(int guideStep, AdOutage outage, string lastEvent, int shown)
    {
        GameDataManager.GetData.GuideIndex = guideStep;
        MediationService.Interstitial.Outage = outage;
        StartServices();

        AdsController.PlayInsertAd("home", () => _answers.Add("done"));
        // Only the case that displays has a card to close; the others must complete by themselves.
        if (shown > 0)
            Player.Tap(Player.WaitFor<AdCard>().BtnContinue);
        Player.Seconds(1);

        Assert.Equal(["done"], _answers);
        Assert.Equal(["insert_all", "insert_select", lastEvent], Funnel);
        // The count follows what was displayed, so a failed display leaves it at 0 although
        // insert_show was sent.
        Assert.Equal((shown, false), (SDKLocalData.IntsertAdShowedCount, AdsController.GetIsPlayingRewardAdOrInsertAd()));
    }

    [GameFact]
    public void Interstitials_keep_their_cadence_and_wait_after_a_doubled_reward()
    {
        StartServices();
        var rule = Node.Create("Rule").Add<规则配置>();
        (rule.循环返回次数插屏, rule.返回次数好评) = (2, 4);
        var (opening, asked) = (0, new List<int>());
        // The lambda reads the loop's current number when it runs, so the wait in the loop must
        // let it run before the next opening.
        rule.InterCompleted = () => asked.Add(opening);

        while (++opening <= 8)
        {
            规则配置.IsX2 = opening == 7;
            rule.ToComBack();
            Player.Seconds(0.2f);
        }

        // With a cadence of 2 the requests fall on openings 3 and 5; the doubled reward at opening
        // 7 moves the next one to 8.
        Assert.Equal([3, 5, 8], asked);
        Assert.Single(EventIds, "ui_open");
    }

    [GameFact]
    public void Revenue_reaches_every_service_in_order_and_is_totalled_by_the_cent()
    {
        StartServices();
        var before = Calls.Count;

        // The running sum is 0.004, 0.008 and then 0.012, so only the third payment passes a cent.
        // One total is sent and the stored sum returns to 0.
        for (var i = 0; i < 3; i++)
            AdsMediqPlatform.AnalyticsEvent_Revenue(AdType.RewardVideo, new("unit", "REWARDED", Revenue: 0.004));
        Player.Frames();

        var services = Calls.Skip(before).Select(call => call.Service).Distinct();
        // Distinct leaves each service at its first appearance, so this compares the order in
        // which they were reached.
        Assert.Equal([Define.AndroidClassName, "AppAnalytics", "NetworkA", "Attribution", "Social", "NetworkB"], services);
        var total = Assert.Single(Calls, call => call.Event == "Total_Ads_Revenue_001");
        Assert.Equal(0.012, total.Values.GetProperty("value").GetDouble(), precision: 6);
        Assert.Equal(0, Prefs.GetFloat("ads_revenue"));
    }

    private void Ask(string name) =>
        ADSManager.Instance.ADSReward(() => _answers.Add($"{name} paid"), "test", () => _answers.Add($"{name} failed"));
}
