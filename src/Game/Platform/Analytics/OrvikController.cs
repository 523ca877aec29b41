/*
 * Keeps the player's day counters and running time, and sends events and properties to the plugin
 * through one platform adapter. Init must come first: it creates the adapter, loads or advances
 * the counters, starts the timer and then reports the start. After that each event passes through
 * OnNewEvent, which adds the counters and writes the JSON. The timer and the loss of focus both
 * report through SendRunTime, which empties the same count of seconds.
 */
namespace CrateConvoy.Game.Platform.Analytics;

/// <summary>
/// Adds the player's three life counters to each event, hands it to the plugin, and reports the app's own life.
/// </summary>
public static class OrvikController
{
    private const int ReportSeconds = 20;
    private const string RegisterKey = "RegisterTime";
    private const string LastOpenKey = "LastOpenTime";
    private const string ActiveDayKey = "UserActiveDay";
    private const string AnchorKey = "LastHourTime";
    private const string HourDayKey = "UserHourDay";

    private static OrvikPlatformBase? platform;
    private static bool isNewUser;
    private static int fixedDay = 1;
    private static int activeDay = 1;
    private static int hourDay = 1;
    /// <summary>
    /// The value of RunMilliseconds when focus was last lost. It is 0 until then, so a first gain
    /// of focus reports the whole time since Init.
    /// </summary>
    private static long focusTime;
    private static string registerTime = "";
    private static DateTimeOffset? _startedAt;

    // By the wall clock: no frames are played while the window is minimised.
    private static long RunMilliseconds => (long)Math.Ceiling((Clock.Now - (_startedAt ?? Clock.Now)).TotalMilliseconds);

    /// <summary>
    /// The order matters. The adapter must exist before anything is sent, the counters must be
    /// loaded before the first event carries them, and CheckCurrentVersion sets the launch count
    /// and new-user flag that SendAppOpen reads.
    /// </summary>
    public static void Init()
    {
        (platform, _startedAt) = (new OrvikAndroidPlatform(), Clock.Now);
        InitUserLife();
        InitTimer();
        CheckCurrentVersion();
        SendAppOpen();
    }

    public static void OnNewEvent(string eventName) => OnNewEvent(eventName, new JsonMap());

    public static void OnNewEvent(string eventName, string key, object? value) =>
        OnNewEvent(eventName, new JsonMap((key, value)));

    /// <summary>The counters are added to the caller's own map. Before <see cref="Init"/> the event is dropped.</summary>
    public static void OnNewEvent(string eventName, JsonMap dic)
    {
        // AddRange throws on a key that is already present, so a map cannot be sent twice or bring
        // its own "_day", "user_day" or "user_24h".
        dic.AddRange(("_day", fixedDay), ("user_day", activeDay), ("user_24h", hourDay));
        platform?.OnNewEvent(eventName, dic.ToString());
    }

    public static void FlushCurrentUserInfo(string key, object? value) =>
        platform?.FlushCurrentUserInfo(new JsonMap((key, value)).ToString());

    public static void SetProperty(string key, string value) => platform?.SetUserProperty(key, value);

    public static string? GetDeviceId() => platform?.GetDeviceId();

    public static void OnFocus(bool isFocus)
    {
        if (isFocus)
        {
            // With focus lost at 12,000 ms and regained at 15,500 ms, the event carries 3,500.
            OnNewEvent("app_foreground", "background_duration", RunMilliseconds - focusTime);
            return;
        }

        // The seconds gathered so far are sent before the app goes to the background.
        SendRunTime();
        focusTime = RunMilliseconds;
        OnNewEvent("app_background", "mode_name", AdsController.GetIsPlayingRewardAdOrInsertAd() ? "ad" : "back");
    }

    private static void InitUserLife()
    {
        registerTime = StoredTimeOrNow(RegisterKey);
        Log.Info($"注册时间：{registerTime}");
        InitUserFixedDay();
        InitUserActiveDay();
        InitUserHourDay();
    }

    private static void InitUserFixedDay()
    {
        // The stored time is cut to its date. Registered on Monday at 22:00 and started on Tuesday
        // at 09:00, the player is 1.375 days from Monday's midnight, which rounds up to day 2. Max
        // keeps the result at 1 or more when the clock has been set back.
        var days = (float)(TimeUtils.Now - TimeUtils.LocalTimeStringToDateTimeYMD(registerTime)).TotalDays;
        fixedDay = Math.Max(1, (int)MathF.Ceiling(days));
    }

    private static void InitUserActiveDay()
    {
        // The previous opening must be read before the next line overwrites it with now. On a
        // first start the helper stores now, so the dates match and the counter stays at 1.
        var lastDay = TimeUtils.LocalTimeStringToDateTimeYMD(StoredTimeOrNow(LastOpenKey));
        OvraData.Instance.SetString(LastOpenKey, TimeUtils.GetLocalNowTimeString());
        activeDay = Prefs.GetInt(ActiveDayKey, 1);
        // Counts days on which the game was opened, so a gap of five days still adds one.
        if (lastDay != TimeUtils.Now.Date)
            Prefs.SetInt(ActiveDayKey, ++activeDay);
    }

    /// <summary>A start counts at most one such day. The anchor keeps the time of day of the very first start.</summary>
    private static void InitUserHourDay()
    {
        hourDay = Prefs.GetInt(HourDayKey, 1);
        var anchor = TimeUtils.LocalTimeStringToDateTime(StoredTimeOrNow(AnchorKey));
        // With the anchor on Monday at 10:00 and a start on Thursday at 09:00, two whole days have
        // passed: the anchor moves to Wednesday at 10:00 and the counter rises by one. A clock set
        // back gives a negative number and changes nothing.
        var wholeDays = (TimeUtils.Now - anchor).Days;
        if (wholeDays < 1)
            return;
        OvraData.Instance.SetString(AnchorKey, TimeUtils.GetLocalTimeString(anchor.AddDays(wholeDays)));
        Prefs.SetInt(HourDayKey, ++hourDay);
    }

    /// <summary>A text that is absent or unreadable is replaced by now.</summary>
    private static string StoredTimeOrNow(string key)
    {
        if (!TimeUtils.IsLocalTimeString(OvraData.Instance.GetString(key)))
            OvraData.Instance.SetString(key, TimeUtils.GetLocalNowTimeString());
        return OvraData.Instance.GetString(key);
    }

    private static void InitTimer()
    {
        SDKLocalData.OnLineTime = 0;
        Timer.SetInterval(1, CalculateOnLineTime);
    }

    private static void CalculateOnLineTime()
    {
        SDKLocalData.TotalOnLineTime++;
        // Testing for equality is enough, because SendRunTime sets the count back to 0 each time.
        if (++SDKLocalData.OnLineTime == ReportSeconds)
            SendRunTime();
    }

    private static void SendRunTime()
    {
        AnalyticsController.SetTotalGameTimeProperty(SDKLocalData.TotalOnLineTime);
        // Carries the seconds since the last report, so it must be sent before the reset below.
        OnNewEvent("app_run", "_duration", SDKLocalData.OnLineTime);
        SDKLocalData.OnLineTime = 0;
    }

    private static void CheckCurrentVersion()
    {
        // Copied to the field before the stored flag is cleared, since SendAppOpen needs the
        // answer afterwards.
        isNewUser = SDKLocalData.IsNewUser;
        SDKLocalData.CurrentVersionLaunchCount = isNewUser ? 1 : SDKLocalData.CurrentVersionLaunchCount + 1;
        if (isNewUser)
        {
            SDKLocalData.IsNewUser = false;
            SDKLocalData.FirstInstallVersion = CurrentBundleVersion.version;
            AnalyticsController.SetFirstInstallVersionProperty(SDKLocalData.FirstInstallVersion);
        }

        AnalyticsController.SetCurrentInstallVersionProperty(CurrentBundleVersion.version);
    }

    private static void SendAppOpen() =>
        AnalyticsController.UploadLoadingStartEvent(
            SDKLocalData.CurrentVersionLaunchCount, isNewUser, SDKLocalData.IsTodayFirstLaunch);
}
