using System.Xml.Linq;

namespace CrateConvoy.Game.Data;

/// <summary>The entries of content/settings.xml. Some are secrets, so no value belongs in the log.</summary>
public static class BuildSettings
{
    private static Dictionary<string, string> Values => field ??= XElement.Parse(Library.Get<TextAsset>("Settings").Text)
        .Descendants("setting")
        .ToDictionary(entry => (string)entry.Attribute("name")!, entry => (string?)entry.Attribute("value") ?? "");

    public static string Get(string name) =>
        Values.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"settings.xml has no setting named '{name}'.");
}
