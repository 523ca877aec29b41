/*
 * Separates OrvikController from the plugin behind it. The base class does nothing and answers
 * with empty text, so a subclass overrides just the calls its system supports.
 * OrvikAndroidPlatform overrides them all and forwards to OrvikAndroidSDK, which holds the plugin.
 * OrvikController creates it in Init and uses it through the base type.
 */
namespace CrateConvoy.Game.Platform.Analytics;

/// <summary>What the game asks of the analytics plugin on one kind of system.</summary>
public class OrvikPlatformBase
{
    public virtual string GetOnlineParamsByKey(string key) => "";

    public virtual void OnNewEvent(string eventId, string jsonProperties) { }

    public virtual void SetUserProperty(string key, string value) { }

    public virtual void FlushCurrentUserInfo(string json) { }

    public virtual string GetDeviceId() => "";
}

/// <summary>The adapter in use: it logs each call and passes it on.</summary>
public sealed class OrvikAndroidPlatform : OrvikPlatformBase
{
    private const string Tag = "[----打点测试----]";

    public override string GetOnlineParamsByKey(string key)
    {
        Log.Info($"{Tag} GetOnlineParamsByKey：key=[{key}] ");
        return OrvikAndroidSDK.GetOnlineParamsByKey(key);
    }

    public override void OnNewEvent(string eventId, string jsonProperties)
    {
        Log.Info($"{Tag}  事件名：eventId=[{eventId}]      属性=[{jsonProperties}]");
        // The SDK writes its own log line too, so one event shows up twice in the log.
        OrvikAndroidSDK.OnNewEvent(eventId, jsonProperties);
    }

    public override void SetUserProperty(string key, string value)
    {
        Log.Info($"{Tag}  SetUserProperty:key=[{key}] value=[{value}]");
        OrvikAndroidSDK.SetUserProperty(key, value);
    }

    public override void FlushCurrentUserInfo(string json)
    {
        Log.Info($"{Tag}  FlushCurrentUserInfo:json=[{json}]");
        OrvikAndroidSDK.FlushCurrentUserInfo(json);
    }

    /// <summary>
    /// Passed on without a log line; an exception from the plugin reaches the caller.
    /// </summary>
    public override string GetDeviceId() => OrvikAndroidSDK.GetDeviceId();
}
