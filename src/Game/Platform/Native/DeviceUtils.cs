/*
 * Gathers device facts, many of them by asking NativeController, and builds the signed feedback
 * request from them. FeedBackPanel calls UploadDeviceInfo, which nests GetDeviceData in a JSON
 * body, signs that text with MD5Utils and posts it through NetworkController. The class holds no
 * state of its own, so each call reads the values afresh.
 */
namespace CrateConvoy.Game.Platform.Native;

/// <summary>Facts about the device, and the upload that sends them along with a player's feedback.</summary>
public static class DeviceUtils
{
    private const int AndroidCode = 2;
    private const string FeedbackPath = "/api/velno/event/v1/submit";

    /// <summary>In gigabytes, rounded up.</summary>
    public static int GetDeviceMemory() => (int)Math.Ceiling(DeviceSpecs.ThisMachine.SystemMemory / 1024.0);

    /// <summary>
    /// Any answer but the NotReachable text counts as connected, even an empty one.
    /// </summary>
    public static bool GetIsNetworkConnected() => GetNetwork() != NativePlatformBase.NotReachable;

    public static int GetDeviceType() => AndroidCode;

    public static string GetProjectChannelSource() => "Google";

    public static string GetSystemLanguage() => NativeController.GetLanguage();

    public static string? GetDeviceId() => NativeController.GetDeviceId();

    public static string GetDeviceManu() => NativeController.GetDeviceManu();

    public static string GetDeviceBoard() => NativeController.GetDeviceBoard();

    public static string GetDeviceBrand() => NativeController.GetDeviceBrand();

    public static string GetDeviceModel() => NativeController.GetDeviceModel();

    public static string GetCountry() => NativeController.GetCountry();

    public static string GetProvider() => NativeController.GetProvider();

    public static bool GetIsTablet() => NativeController.GetIsTablet();

    public static string GetNetwork() => NativeController.GetNetwork();

    /// <summary>
    /// The network goes out as 1 or -1, not as the name that GetNetwork returns.
    /// </summary>
    public static JsonMap GetDeviceData() => new(
        ("deviceType", GetDeviceType()), ("deviceManu", GetDeviceManu()), ("deviceBoard", GetDeviceBoard()),
        ("deviceBrand", GetDeviceBrand()), ("deviceModel", GetDeviceModel()), ("height", Screen.Height), ("width", Screen.Width),
        ("buildVersion", CurrentBundleVersion.version), ("network", GetIsNetworkConnected() ? 1 : -1), ("mem", GetDeviceMemory()),
        ("country", GetCountry()), ("language", GetSystemLanguage()), ("provider", GetProvider()));

    /// <summary>
    /// completeCallback gets true only when both the HTTP status and the reply's own code are 200.
    /// </summary>
    public static void UploadDeviceInfo(
        int toggleType, string emailText, string dialogText, NetworkCompleteCallback completeCallback)
    {
        // The category becomes the second half of the type, so 4 is sent as 1-4.
        var eventInfo = new JsonMap(
            ("projectChannel", GetProjectChannelSource()), ("projectVersion", CurrentBundleVersion.version),
            ("type", $"1-{toggleType}"), ("email", emailText), ("content", dialogText));

        // The server checks the signature against these members in alphabetical order.
        var body = new JsonMap(
            ("device", GetDeviceData()), ("deviceNum", GetDeviceId()), ("eventInfo", eventInfo),
            ("projectId", SDKID.ProjectId)).ToString();
        // Read once, because the signature, the header and the URL must all carry the same time.
        var requestTime = TimeUtils.GetUTCTime();
        // The signature covers body exactly as posted, so body must not be rebuilt or reformatted
        // after this point. A null device id leaves its place between the colons empty.
        var headers = new Dictionary<string, string>
        {
            ["apiSign"] = MD5Utils.GetMD5Hash($"{SDKID.ProjectId}:{GetDeviceId()}:{requestTime}:{body}"),
            ["requestTime"] = requestTime,
        };
        var url = $"{GameConfig.Instance.FeedbackServer}{FeedbackPath}?requestTime={requestTime}";
        NetworkController.PostRequest(url, body, headers, completeCallback);
    }
}
