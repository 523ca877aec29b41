using System.Security.Cryptography;

namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>Stands in for the publisher's analytics plugin.</summary>
public sealed class AnalyticsPlugin(string className)
{
    /// <summary>An id that says nothing about the machine: random, and made once for each key.</summary>
    public static string StableId(string key)
    {
        const int Digits = 32;

        if (!Prefs.Has(key))
            Prefs.SetString(key, RandomNumberGenerator.GetHexString(Digits, lowercase: true));
        return Prefs.GetString(key);
    }

    public void onNewEvent(string eventId, string json = "{}") =>
        Outbox.Record(className, nameof(onNewEvent), ("event", eventId), ("values", new RawJson(json)));

    public void flushCurrentUserInfo(string json) =>
        Outbox.Record(className, nameof(flushCurrentUserInfo), ("values", new RawJson(json)));

    public void setUserProperty(string key, string value) =>
        Outbox.Record(className, nameof(setUserProperty), ("values", new JsonMap((key, value))));

    /// <summary>No parameter is ever set from afar.</summary>
    public string getOnlineParamByKey(string key) => "";

    public string getDeviceId() => StableId("DeviceId");
}
