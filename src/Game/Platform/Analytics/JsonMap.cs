using System.Globalization;
using System.Text;

namespace CrateConvoy.Game.Platform.Analytics;

/// <summary>
/// Named values in the order in which they were added. Its text is the exact JSON that the back end expects: no
/// whitespace, only ASCII, and a float with all the digits of its exact value.
/// </summary>
public sealed class JsonMap : OrderedDictionary<string, object?>
{
    public JsonMap(params ReadOnlySpan<(string Key, object? Value)> members) => AddRange(members);

    public void AddRange(params ReadOnlySpan<(string Key, object? Value)> members)
    {
        foreach (var (key, value) in members)
            Add(key, value);
    }

    public override string ToString() => $"{{{string.Join(',', this.Select(pair => $"{Quote(pair.Key)}:{Write(pair.Value)}"))}}}";

    private static string Write(object? value) => value switch
    {
        null => "null",
        string text => Quote(text),
        bool flag => flag ? "true" : "false",
        int or long => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        float or double => WithPoint(Convert.ToDouble(value).ToString(CultureInfo.InvariantCulture)),
        JsonMap nested => nested.ToString(),
        RawJson raw => raw.Text,
        _ => throw new ArgumentException($"A {value.GetType().Name} has no JSON form."),
    };

    private static string WithPoint(string number) => number.AsSpan().ContainsAny('.', 'E') ? number : $"{number}.0";

    private static string Quote(string text)
    {
        const string Special = "\"\\\b\t\n\f\r", Escapes = "\"\\btnfr";

        var quoted = new StringBuilder("\"");
        foreach (var character in text)
        {
            if (Special.IndexOf(character) is >= 0 and var index)
                quoted.Append('\\').Append(Escapes[index]);
            else if (character is < ' ' or > '~')
                quoted.Append($"\\u{(int)character:X4}");
            else
                quoted.Append(character);
        }

        return quoted.Append('"').ToString();
    }
}

/// <summary>A value that is JSON already.</summary>
public sealed record RawJson(string Text);
