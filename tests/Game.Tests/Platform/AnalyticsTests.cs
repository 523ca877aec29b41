/*
 * Tests the analytics events as the plugin receives them: their exact JSON, the day counters, the
 * reports of play time and the builders in PostEvent. Most tests start only what they need,
 * OrvikController.Init or the services, while the builders that read game state need a launched
 * game. Life counters are followed through nested Restart calls, each run living inside the
 * callback of the one before and finding the stored times it left. ExpectStart performs a start
 * and checks the app_open event in one step.
 */
namespace CrateConvoy.Game.Tests.Platform;

public sealed class AnalyticsTests : PlatformTest
{
    /// <summary>
    /// The counters that close an event's JSON on the day of the first start.
    /// </summary>
    private const string FirstDay = "\"_day\":1,\"user_day\":1,\"user_24h\":1";

    /// <summary>
    /// Characters outside ASCII, and the delete character, are written as escapes with upper-case
    /// hex digits. A float is widened to double first, which is why 0.1f shows its extra digits,
    /// and a whole number keeps its decimal part.
    /// </summary>
    [GameTheory]
    [InlineData("关卡", "\"\\u5173\\u5361\"")]
    [InlineData("a\"\\/\n\t\u007f", "\"a\\\"\\\\/\\n\\t\\u007F\"")]
    [InlineData(0.1f, "0.10000000149011612")]
    [InlineData(2f, "2.0")]
    [InlineData(true, "true")]
    [InlineData(null, "null")]
    public void The_plugin_gets_the_exact_json(object? value, string written)
    {
        OrvikController.Init();

        AnalyticsController.Event("probe", "z", 1, "a", value);

        // The z stays before the a: keys keep the order in which they were passed.
        Assert.Equal($"{{\"z\":1,\"a\":{written},{FirstDay}}}", Sent("probe"));
    }

    [GameFact]
    public void Life_counters_follow_the_calendar_and_the_clock_time_of_the_first_start()
    {
        // The first start is at 10:00.
        ExpectStart(count: 1, isDayFirst: true, day: 1, activeDay: 1, hourDay: 1);
        // Two hours later it is noon of the same day, so only the count moves.
        Restart(after: TimeSpan.FromHours(2), inNextRun: () =>
        {
            ExpectStart(count: 2, isDayFirst: false, day: 1, activeDay: 1, hourDay: 1);
            // Now it is 9:00 on the next day: the calendar turns to day 2, but only 23 hours have
            // passed and the 24-hour counter stays at 1.
            Restart(after: TimeSpan.FromHours(21), inNextRun: () =>
            {
                ExpectStart(count: 3, isDayFirst: true, day: 2, activeDay: 2, hourDay: 1);
                Restart(after: TimeSpan.FromDays(5), inNextRun: () =>
                {
                    // Five days on it is the seventh calendar day, but only the third with a
                    // start. The 24-hour counter rises by one, not by the number of days gone by.
                    ExpectStart(count: 4, isDayFirst: true, day: 7, activeDay: 3, hourDay: 2);
                    // The stored mark is the latest 10:00 already passed, which at 9:00 lies on
                    // the day before, and not the time of this start.
                    Assert.Equal("2026-03-15-10-00-00", Prefs.GetString("LastHourTime"));
                });
            });
        });
    }

    [GameFact]
    public void A_stored_time_that_does_not_parse_counts_as_absent()
    {
        // The texts lack the seconds, so each of the three keys has to be treated as if it had
        // never been stored.
        foreach (var key in new[] { "RegisterTime", "LastOpenTime", "LastHourTime" })
            Prefs.SetString(key, "2026-03-10-10-00");

        ExpectStart(count: 1, isDayFirst: true, day: 1, activeDay: 1, hourDay: 1);
    }

    [Fact]
    public void Time_texts_have_two_digit_fields_and_need_all_six()
    {
        var moment = new DateTime(2026, 1, 5, 9, 7, 3);

        Assert.Equal("2026-01-05-09-07-03", TimeUtils.GetLocalTimeString(moment));
        Assert.Equal(moment, TimeUtils.LocalTimeStringToDateTime("2026-01-05-09-07-03"));
        // A seventh field is ignored, while a missing sixth one throws.
        Assert.Equal(moment, TimeUtils.LocalTimeStringToDateTime("2026-01-05-09-07-03-9"));
        Assert.Throws<FormatException>(() => TimeUtils.LocalTimeStringToDateTime("2026-01-05-09-07"));
        Assert.False(TimeUtils.IsLocalTimeString("2026-01-05-09-07"));
    }

    [GameFact]
    public void Play_time_is_reported_every_twenty_seconds_and_when_the_focus_goes()
    {
        StartServices();
        Player.Seconds(43.8f);
        Player.Scene.ChangeFocus(false);
        // Moves the wall clock without running frames, so the seven seconds appear as background
        // time in milliseconds and not as play time.
        Player.Host.Now += TimeSpan.FromSeconds(7);
        Player.Scene.ChangeFocus(true);

        var reports =
            Calls.Where(call => call.Event == "app_run").Select(call => call.Values.GetProperty("_duration").GetInt32());
        // Two full periods of 20, and then the remainder, sent when the focus goes.
        Assert.Equal([20, 20, 5], reports);
        Assert.Contains("\"mode_name\":\"back\"", Sent("app_background"));
        Assert.Contains("\"background_duration\":7000,", Sent("app_foreground"));
    }

    [GameFact]
    public void A_builder_that_cannot_read_the_game_warns_and_sends_nothing()
    {
        OrvikController.Init();

        PostEvent.PostClick("设置", true);
        PostEvent.HeroCardUISuccess(1, 2);

        // Neither builder may throw or send, and the two calls together leave a single warning.
        Assert.StartsWith("【element_use】点异常： ", Assert.Single(Player.Host.Warnings));
        Assert.Equal(["app_open"], EventIds);
    }

    [GameFact]
    public void In_a_running_game_every_builder_sends_its_event()
    {
        Player.Launch();
        Player.WaitUntilGone<LoadPanel>();
        // Reflection picks up the public static void methods, so one added to PostEvent joins this
        // test by itself and has to send exactly one event. RunTimer and LoadSuccess are excepted
        // by name.
        var builders = typeof(PostEvent).GetMethods()
            .Where(method => method is { IsStatic: true, IsSpecialName: false } && method.ReturnType == typeof(void))
            .Where(method => method.Name is not (nameof(PostEvent.RunTimer) or nameof(PostEvent.LoadSuccess)))
            .ToList();
        var before = EventIds.Count;

        foreach (var builder in builders)
            builder.Invoke(null, [.. builder.GetParameters().Select(parameter => Sample(parameter.ParameterType))]);

        Assert.Empty(Player.Host.Warnings);
        Assert.Equal(builders.Count, EventIds.Count - before);

        // Value types get their default, strings an "x", and any other type an array of one Prop;
        // a parameter of a different reference type would make Invoke throw.
        static object? Sample(Type type) =>
            type.IsValueType ? Activator.CreateInstance(type) : type == typeof(string) ? "x" : new[] { new Prop(ItemId.Gems, 1) };
    }

    [GameFact]
    public void Builders_keep_their_key_order_their_swapped_pairs_and_their_counters()
    {
        Player.Launch();
        Player.WaitUntilGone<LoadPanel>();
        // The 3 can be traced in the output: it is user_level in element_use but mode_level in
        // activity_reward, where the two values change places.
        PostEvent.ForeverFail = 3;
        var level = AnalyticsController.GetCurrentLevel();

        PostEvent.PostClick("a", false);
        PostEvent.GameOpenState(2);
        PostEvent.UseMoney("gold", "box", 0, 1, 10);
        PostEvent.UseMoney("gold", "box", 0, 2, 20);

        Assert.Equal(
            $$"""{"ui_name":"a","element_type":"0","mode_level":{{level}},"user_level":3,{{FirstDay}}}""", Sent("element_use"));
        Assert.Contains($"\"activity_step_old\":2,\"mode_level\":3,\"user_level\":{level},", Sent("activity_reward"));
        Assert.Contains("\"item_type2\":1,\"activity_step_old2\":1,", Sent("item_cost"));
    }

    /// <summary>
    /// Each call is a start of its own and raises the stored counters, so it must run once per run.
    /// Comparing the whole text also fixes the order of the keys.
    /// </summary>
    private static void ExpectStart(int count, bool isDayFirst, int day, int activeDay, int hourDay)
    {
        OrvikController.Init();
        var expected = new JsonMap(
            ("count", count), ("life_first", count == 1), ("day_first", isDayFirst),
            ("_day", day), ("user_day", activeDay), ("user_24h", hourDay));
        Assert.Equal(expected.ToString(), Sent("app_open"));
    }
}
