/*
 * Reads numbers from markup, with a fallback for an attribute left out, and turns seconds into a
 * count of samples.
 */
namespace CrateConvoy.ContentBuilder.Audio;

/// <summary>Reads the attributes of a sound's recipe.</summary>
internal static class Recipe
{
    public static float Number(this XElement element, string attribute, float fallback) =>
        element.Attribute(attribute) is { } given ? Markup.Number(given.Value) : fallback;

    public static float[] Numbers(this XElement element, string attribute, string fallback = "") =>
        Array.ConvertAll(Markup.Words(element.Text(attribute, fallback)), Markup.Number);

    /// <summary>
    /// A misspelt attribute would otherwise go unnoticed and leave its fallback in force.
    /// </summary>
    public static void Allow(this XElement element, string attributes)
    {
        if (element.AttributesBut(Markup.Words(attributes)).FirstOrDefault() is { } stray)
            throw new FormatException($"<{element.Name}> has no attribute '{stray.Name}' (line {Place.Of(stray).Line}).");
    }

    /// <summary>
    /// The product is taken in double, since a float would lose whole samples at late times.
    /// </summary>
    public static int Samples(float seconds) => (int)Math.Round((double)seconds * Sound.SampleRate);
}
