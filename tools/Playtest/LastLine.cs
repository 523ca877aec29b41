using System.Text.Json;

namespace CrateConvoy.Playtest;

/// <summary>The line of JSON with which every verb sums up its run.</summary>
internal static class LastLine
{
    public static void Write<T>(T summary) => Console.WriteLine(JsonSerializer.Serialize(summary, JsonSerializerOptions.Web));

    public static T Read<T>(string line) => JsonSerializer.Deserialize<T>(line, JsonSerializerOptions.Web)!;
}
