/*
 * Turns calls meant for reporting services into outbox lines, filed under the Name of the class
 * that was called. Most methods only record, but the crash, attribution and social classes also
 * keep a little state for the run. Replies that a service would give later are posted to the
 * scene, so callers get them after their own call rather than inside it. For attribution,
 * Initialize has to come before Start, since it supplies the listener that Start's reply goes to.
 */
namespace CrateConvoy.Game.Platform.StandIns;

// These stand in for the services that only take reports. Keys are secrets, so the outbox only learns that one was given.

public static class CrashReporterService
{
    public const string Name = "CrashReporter";

    public static bool IsInitialized { get; private set; }

    public static void SetDebug(bool isOn) => Outbox.Record(Name, nameof(SetDebug), ("on", isOn));

    public static void EnableExceptionHandler()
    {
        Outbox.Record(Name, nameof(EnableExceptionHandler));
        // Reached even when the outbox cannot be written, because Record catches the IOException
        // itself.
        IsInitialized = true;
    }
}

public static class AttributionService
{
    public const string Name = "Attribution";
    public const string DefaultHost = "localhost";

    /// <summary>
    /// Null when the caller wants no conversion data; the reply posted by Start then goes nowhere.
    /// </summary>
    private static AttributionManager? _listener;

    /// <summary>
    /// Made on the first read and then kept in the preferences, so it stays the same between runs.
    /// Its key differs from that of the device id, so the two ids are drawn separately.
    /// </summary>
    public static string InstallationId => AnalyticsPlugin.StableId("InstallationId");

    public static void SetDebug(bool isOn) => Outbox.Record(Name, nameof(SetDebug), ("on", isOn));

    public static void SetHost(string host) => Outbox.Record(Name, nameof(SetHost), ("host", host));

    public static void Initialize(string devKey, string appId, AttributionManager? conversionListener)
    {
        _listener = conversionListener;
        Outbox.Record(Name, nameof(Initialize), ("appId", appId), ("hasKey", devKey != ""));
    }

    public static void SetCustomerUserId(string id) => Outbox.Record(Name, nameof(SetCustomerUserId), ("id", id));

    public static void Start()
    {
        Outbox.Record(Name, nameof(Start));
        // The listener is looked up when the posted action runs, not when Start is called. The
        // reply is fixed and names an organic install.
        Scene.Current.Post(() => _listener?.onConversionDataSuccess("""{"source":"organic"}"""));
    }

    public static void SendEvent(string name, JsonMap? values = null) =>
        Outbox.Record(Name, nameof(SendEvent), ("event", name), ("values", values));

    /// <summary>
    /// Goes to the game's log and not to the outbox, as it notes what came back rather than what
    /// was sent.
    /// </summary>
    public static void WriteLog(string handler, string data) => Log.Info($"{Name}: {handler} {data}");
}

public static class AppAnalyticsService
{
    public const string Name = "AppAnalytics";

    public static void EnableCollection() => Outbox.Record(Name, nameof(EnableCollection));

    /// <summary>
    /// Record builds its text before it returns, so the caller may refill the map afterwards.
    /// </summary>
    public static void LogEvent(string name, JsonMap values) =>
        Outbox.Record(Name, nameof(LogEvent), ("event", name), ("values", values));
}

public static class SocialService
{
    public const string Name = "Social";

    public static bool IsInitialized { get; private set; }

    public static void Initialize(Action completed)
    {
        Outbox.Record(Name, nameof(Initialize));
        // Set before the completion is posted, so code that runs in between already sees the
        // service as initialized.
        IsInitialized = true;
        Scene.Current.Post(completed);
    }

    public static void ActivateApp() => Outbox.Record(Name, nameof(ActivateApp));

    public static void LogPurchase(float amount, string currency, JsonMap values) =>
        Outbox.Record(Name, nameof(LogPurchase), ("amount", amount), ("currency", currency), ("values", values));
}

public static class NetworkAService
{
    public const string Name = "NetworkA";

    public static void Initialize(string appId, string appKey) =>
        Outbox.Record(Name, nameof(Initialize), ("appId", appId), ("hasKey", appKey != ""));

    public static void SetDebug(bool isOn) => Outbox.Record(Name, nameof(SetDebug), ("on", isOn));

    /// <summary>
    /// The advertisement is written as the record's generated text, one string with its property
    /// names and values, and not as nested JSON.
    /// </summary>
    public static void TrackRevenue(string attributionService, string installationId, AdInfo ad) => Outbox.Record(
        Name, nameof(TrackRevenue), ("attribution", attributionService), ("installation", installationId), ("ad", ad.ToString()));
}

public static class NetworkBService
{
    public const string Name = "NetworkB";

    /// <summary>What this network calls the mediation service.</summary>
    public const string MediationId = "local_mediation";

    public static void TrackAdRevenue(JsonMap values) => Outbox.Record(Name, nameof(TrackAdRevenue), ("values", values));
}
