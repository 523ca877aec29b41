/*
 * Makes the last step from the game to the analytics plugin, with a log line for most calls.
 * Reports go through Call or a try block of their own, so a failure ends there. The two getters
 * that return a value have no such guard, and their exceptions reach the caller.
 */
namespace CrateConvoy.Game.Platform.Analytics;

public static class Define
{
    public const string EditorDefaultString = "DefaultString";
    public const string AndroidClassName = "local.analytics.Plugin";
}

/// <summary>The calls on the analytics plugin. A report that fails in there is logged, and never fails its caller.</summary>
public static class OrvikAndroidSDK
{
    /// <summary>
    /// Created on first use and then kept. The reporting methods first touch it inside their
    /// guards, so a failing constructor is logged as well, and the next call tries again.
    /// </summary>
    private static AnalyticsPlugin Plugin => field ??= new(Define.AndroidClassName);

    public static void OnNewEvent(string eventId) =>
        Call($"AndroidCall_OnNewEvent(eventId:{eventId})", () => Plugin.onNewEvent(eventId));

    // Sent on taps in battle, so it makes no closure.
    public static void OnNewEvent(string eventId, string jsonProperties)
    {
        Log.Info($"AndroidCall_OnNewEvent(eventId:{eventId},jsonProperties:{jsonProperties})");
        try
        {
            Plugin.onNewEvent(eventId, jsonProperties);
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    public static void SetUserProperty(string key, string value) =>
        Call($"AndroidCall_SetUserProperty(key:{key},value:{value})", () => Plugin.setUserProperty(key, value));

    public static void FlushCurrentUserInfo(string json) =>
        Call($"AndroidCall_FlushCurrentUserInfo(jsonProperties:{json})", () => Plugin.flushCurrentUserInfo(json));

    public static string GetOnlineParamsByKey(string key)
    {
        Log.Info("AndroidCall_GetOnlineParamsByKey");
        return Plugin.getOnlineParamByKey(key);
    }

    public static string GetDeviceId() => Plugin.getDeviceId();

    private static void Call(string note, Action call)
    {
        Log.Info(note);
        Log.Guard(call);
    }
}
