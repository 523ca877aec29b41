/*
 * Builds the address of the server's settings and can turn a reply into a list of key and value
 * pairs. On creation the address is filled in, and on start only an analytics event is sent. A
 * caller that wants the settings awaits GetCommonConfig and passes its text to
 * AnalysisCommonConfig.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CrateConvoy.Game.Platform.Network;

public readonly record struct CommonConfigData(string configKey, string configValue);

/// <summary>The settings that the server could change. The game never fetches them, and keeps its built-in defaults.</summary>
public sealed class OnLineConfig : Component
{
    public static bool GetOpenInterAd => true;

    public string releaseUrl { get; set; } = "";

    public string url { get; private set; } = "";

    public List<CommonConfigData> commonConfigDatas { get; private set; } = [];

    public void InitUrl() => url = string.Format(releaseUrl, $"{SDKID.ProjectId}/{CurrentBundleVersion.GetBundleVersionCode()}");

    public void InitCommonConfigLocal() => LoadLocalConfig();

    public void LoadLocalConfig() => AnalyticsController.Event("get_config", "error_msg", "失败");

    public Task<string> GetCommonConfig() => NetworkController.Get(url);

    public bool AnalysisCommonConfig(string result)
    {
        // NetworkController.Get returns an empty text when every attempt failed.
        if (result == "")
            return false;
        try
        {
            var reply = JsonNode.Parse(result);
            // Compared as text, so a code of 200 passes as a number or a string; a missing code is
            // null and fails.
            if (reply?["code"]?.ToString() is var code && code != $"{NetworkController.Ok}")
            {
                Log.Error($"配置获取失败，错误码：{code}");
                return false;
            }

            // Assigned only after parsing succeeds, so a failure leaves the earlier list in place.
            // Missing or null data throws into the catch below.
            commonConfigDatas = reply!["data"].Deserialize<List<CommonConfigData>>() ?? throw new JsonException();
            return true;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            Log.Error("配置解析失败，请检查配置格式");
            return false;
        }
    }

    protected override void OnCreated()
    {
        // The {0} stays as a placeholder for InitUrl to fill, so this must be set first.
        releaseUrl = BuildSettings.Get("releaseServer") + "/api/velno/game/config/v1/{0}/prefix";
        InitUrl();
    }

    protected override void OnStarted() => LoadLocalConfig();
}
