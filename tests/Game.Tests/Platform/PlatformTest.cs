using System.Text.Json;
using System.Text.Json.Serialization;

namespace CrateConvoy.Game.Tests.Platform;

/// <summary>The base of tests that look at what reached the outside services.</summary>
public abstract class PlatformTest : GameTest
{
    protected static List<Call> Calls =>
    [
        .. File.ReadLines(Player.Host.Folder.Describe(Outbox.FileName))
            .Select(line => JsonSerializer.Deserialize<Call>(line, JsonSerializerOptions.Web)!),
    ];

    protected static List<string> EventIds => [.. Calls.Where(call => call.Method == "onNewEvent").Select(call => call.Event!)];

    /// <summary>The JSON of the latest event of that id, exactly as the plugin got it.</summary>
    protected static string Sent(string eventId) => Calls.Last(call => call.Event == eventId).Values.GetRawText();

    /// <summary>The tutorial's steps that the analytics saw shown, in order.</summary>
    protected static List<string> StepsShown() =>
    [
        .. Calls.Where(call => call.Event == "activity_complete" && Text(call, "activity_name") == "引导")
            .Select(call => Text(call, "activity_param1") ?? ""),
    ];

    protected static string? Text(Call call, string key) =>
        call.Values.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>Starts the services in a scene where no game is loaded, and waits out the first request's throttle.</summary>
    protected static void StartServices()
    {
        Player.LaunchShell();
        DataMananger.Init();
        SDKManager.InitSDK();
        Player.Seconds(2.1f);
    }

    protected sealed record Call(
        string Service, [property: JsonPropertyName("call")] string Method, string? Event, JsonElement Values);
}
