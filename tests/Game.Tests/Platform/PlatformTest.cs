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
