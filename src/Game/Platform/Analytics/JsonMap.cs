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

    // A tap in battle sends an event, so the text is written into one builder that is kept.
    [ThreadStatic]
    private static StringBuilder? _text;

    public override string ToString()
    {
        var text = _text ?? new StringBuilder();
        _text = null;
        text.Clear();
        Write(text, this);
        var json = text.ToString();
        _text = text;
        return json;
    }

    private static void Write(StringBuilder to, JsonMap map)
    {
        to.Append('{');
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first)
                to.Append(',');
            first = false;
            Quote(to, key);
            to.Append(':');
            Write(to, value);
        }

        to.Append('}');
    }

    private static void Write(StringBuilder to, object? value)
    {
        switch (value)
        {
            case null: to.Append("null"); break;
            case string text: Quote(to, text); break;
            case bool flag: to.Append(flag ? "true" : "false"); break;
            case int number: to.Append(CultureInfo.InvariantCulture, $"{number}"); break;
            case long number: to.Append(CultureInfo.InvariantCulture, $"{number}"); break;
            case float or double: WithPoint(to, Convert.ToDouble(value)); break;
            case JsonMap nested: Write(to, nested); break;
            case RawJson raw: to.Append(raw.Text); break;
            default: throw new ArgumentException($"A {value.GetType().Name} has no JSON form.");
        }
    }

    private static void WithPoint(StringBuilder to, double number)
    {
        var start = to.Length;
        to.Append(CultureInfo.InvariantCulture, $"{number}");
        for (var i = start; i < to.Length; i++)
        {
            if (to[i] is '.' or 'E')
                return;
        }

        to.Append(".0");
    }

    private static void Quote(StringBuilder to, string text)
    {
        const string Special = "\"\\\b\t\n\f\r", Escapes = "\"\\btnfr";

        to.Append('"');
        foreach (var character in text)
        {
            if (Special.IndexOf(character) is >= 0 and var index)
                to.Append('\\').Append(Escapes[index]);
            else if (character is < ' ' or > '~')
                to.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:X4}");
            else
                to.Append(character);
        }

        to.Append('"');
    }
}

/// <summary>A value that is JSON already.</summary>
public sealed record RawJson(string Text);
