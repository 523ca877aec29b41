/*
 * Turns attribute texts into numbers, vectors and word lists, the same way under every system
 * culture. The vector readers split at commas through Numbers and choose by how many values come
 * out, so a wrong count is a fault rather than a guess.
 */
using System.Globalization;
using System.Xml.Linq;

namespace CrateConvoy.Engine.Assets;

/// <summary>Reads the values that content files write as attribute texts. Bad text raises a <see cref="FormatException"/>.</summary>
public static class Markup
{
    /// <summary>
    /// A null separator splits at any white space. Empty pieces are dropped, so an empty text gives
    /// an empty array.
    /// </summary>
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>"x,y", or one number for both.</summary>
    public static Vector2 Pair(string text) => Numbers(text) switch
    {
        [var both] => new(both),
        [var x, var y] => new(x, y),
        _ => throw new FormatException($"'{text}' is not one or two numbers."),
    };

    /// <summary>"x,y" or "x,y,z".</summary>
    public static Vector3 Point(string text) => Numbers(text) switch
    {
        [var x, var y] => new(x, y, 0),
        [var x, var y, var z] => new(x, y, z),
        _ => throw new FormatException($"'{text}' is not two or three numbers."),
    };

    /// <summary>"left,top,right,bottom", or one number for all.</summary>
    public static Vector4 Edges(string text) => Numbers(text) switch
    {
        [var all] => new(all),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new FormatException($"'{text}' is not one or four numbers."),
    };

    /// <summary>
    /// Only a missing attribute is a fault; one that is present but empty returns an empty text.
    /// </summary>
    public static string Text(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"<{element.Name}> needs '{attribute}'.");

    public static string Text(this XElement element, string attribute, string fallback) =>
        element.Attribute(attribute)?.Value ?? fallback;

    /// <summary>
    /// An empty text still splits into one empty piece, which Number rejects, so the callers'
    /// patterns never see an empty array.
    /// </summary>
    private static float[] Numbers(string text) => Array.ConvertAll(text.Split(','), Number);
}
