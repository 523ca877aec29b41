/*
 * Turns facts about the app, levels, advertisements and the player into named events and user
 * properties. The Upload methods pick the event name and keys, then pass through one of the Event
 * overloads to OrvikController.OnNewEvent, which adds the life counters and sends the result. The
 * property setters meet in SetProperty, which sends one key at a time. No state is kept here, and
 * OrvikController drops what arrives before its Init has run.
 */
namespace CrateConvoy.Game.Platform.Analytics;

/// <summary>The steps of a rewarded request, as analytics counts them.</summary>
public enum RewardAdEventType { 展示按钮, 点击按钮, 无广告, 播放广告, 成功领奖, 关闭广告 }

/// <summary>The steps of an interstitial request.</summary>
public enum InsertAdEventType { 检查插屏是否可播, 需要播放插屏, 无广告, 播放广告 }

/// <summary>The door through which every analytics event and user property leaves the game.</summary>
public static class AnalyticsController
{
    public static void Event(string eventID) => OrvikController.OnNewEvent(eventID);

    /// <summary>
    /// The map is handed on as it is and OrvikController adds its counters to it, so give each
    /// event a new map.
    /// </summary>
    public static void Event(string eventID, JsonMap dic) => OrvikController.OnNewEvent(eventID, dic);

    /// <summary>
    /// A call with three strings binds here and not to the params overload. With a number as the
    /// third argument, as in UploadLoadingOverEvent, the params overload is taken and the value
    /// stays an unquoted number in the JSON.
    /// </summary>
    public static void Event(string eventID, string propertyKey, string propertyValue) =>
        OrvikController.OnNewEvent(eventID, propertyKey, propertyValue);

    /// <summary>Takes keys and values in turn.</summary>
    public static void Event(string eventID, params object?[] args)
    {
        // With an odd count, Chunk(2) would end in an array of one and pair[1] would throw, so the
        // event is logged as an error and not sent. A key given twice throws in JsonMap.
        if (args.Length % 2 != 0)
            Log.Error("[BuriedPoint] Event( string eventID, params object[] args ) Error: args length % 2 != 0");
        else
            Event(eventID, new JsonMap([.. args.Chunk(2).Select(pair => ($"{pair[0]}", pair[1]))]));
    }

    /// <summary>The number of the current level, or 0 while that cannot be told.</summary>
    public static int GetCurrentLevel()
    {
        // The level manager or its configuration may not be there yet. Any exception on the way to
        // the number becomes 0, so a caller can still send its event.
        try
        {
            return GetBuilderID();
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>
    /// Lets an exception through, unlike GetCurrentLevel, so call it where a level configuration is
    /// present.
    /// </summary>
    public static int GetBuilderID() => LevelManager.Instance.GetLevelConfig().Level;

    public static void UploadLoadingStartEvent(
        int currentVersionLaunchCount, bool isInstalledFirstLaunch, bool isTodayFirstLaunch) =>
        Event(
            "app_open",
            "count", currentVersionLaunchCount, "life_first", isInstalledFirstLaunch, "day_first", isTodayFirstLaunch);

    /// <summary>
    /// The flag goes out as the text "1" or "0" and is quoted in the JSON, while mode_level is a
    /// plain number.
    /// </summary>
    public static void UploadStartLevelEvent(bool isReset) =>
        Event("game_start", "mode_level", GetCurrentLevel(), "activity_param1", isReset ? "1" : "0");

    /// <summary>
    /// Convert.ToInt32 rounds to the nearest whole number and a half to the even one: 2.5 gives 2
    /// and 3.5 gives 4.
    /// </summary>
    public static void UploadLoadingOverEvent(float loadingTime) => Event("app_home", "_duration", Convert.ToInt32(loadingTime));

    public static void UploadRewardAdEvent(RewardAdEventType type, string source)
    {
        var eventID = type switch
        {
            RewardAdEventType.展示按钮 => "video_show",
            RewardAdEventType.点击按钮 => "video_click",
            RewardAdEventType.无广告 => "video_noAds",
            RewardAdEventType.播放广告 => "video_play",
            RewardAdEventType.成功领奖 => "video_success",
            RewardAdEventType.关闭广告 => "video_fail",
            _ => "",
        };
        // Level and fail count are formatted as text, so they are quoted in the JSON.
        Event(eventID, "video_name", source, "video_param1", $"{GetBuilderID()}", "activity_param1", $"{PostEvent.ForeverFail}");
    }

    public static void UploadInsertAdEvent(InsertAdEventType type, string source)
    {
        // Just the event for a played interstitial carries the level, and it takes it from
        // GetCurrentLevel, so an unknown level is sent as 0.
        switch (type)
        {
            case InsertAdEventType.检查插屏是否可播: Event("insert_all", "video_name", source); break;
            case InsertAdEventType.需要播放插屏: Event("insert_select", "video_name", source); break;
            case InsertAdEventType.无广告: Event("insert_nonet", "video_name", source); break;
            case InsertAdEventType.播放广告:
                Event("insert_show", "video_name", source, "video_param1", $"{GetCurrentLevel()}");
                break;
        }
    }

    public static void SetCurrentLevelProperty(int level) => SetProperty("_current_level", level);

    public static void SetABTest1GroupProperty(string group) => SetProperty("_chnl_ab", group);

    public static void SetABTest2GroupProperty(string group) => SetProperty("afcampaign", group);

    public static void SetFirstInstallVersionProperty(string version) => SetProperty("_inst_ver", version);

    public static void SetCurrentInstallVersionProperty(string version) => SetProperty("_app_version", version);

    public static void SetAfSourceProperty(string source) => SetProperty("afsource", source);

    public static void SetDeviceMemorySizeProperty(int value) => SetProperty("_memory_size", value);

    // The back end has no column for tablets, so the flag travels in a spare one.
    public static void SetDeviceIsPadProperty(bool value) => SetProperty("is_system_rooted", value ? 1 : 0);

    public static void SetTotalGameTimeProperty(int time) => SetProperty("_active_duration", time);

    /// <summary>
    /// The value must be of a type that JsonMap can write, such as a string, bool, int or float;
    /// another type throws once the platform exists.
    /// </summary>
    private static void SetProperty(string key, object value) => OrvikController.FlushCurrentUserInfo(key, value);
}
