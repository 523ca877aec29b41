namespace CrateConvoy.Engine.Text;

/// <summary>One character of a font, measured in ems with y up.</summary>
/// <param name="Bounds">Its picture, field included, around the pen on the baseline. Empty for a space.</param>
/// <param name="Uv">The texture coordinates of the corners of the bounds, as for a sprite.</param>
/// <param name="Advance">How far the pen moves on.</param>
public readonly record struct Glyph(Rect Bounds, Rect Uv, float Advance);

/// <summary>A typeface baked as a distance field, so that text and its outline stay smooth at any size.</summary>
/// <param name="name">What it is found by.</param>
/// <param name="page">Its alpha is one half on a glyph's edge, rising inwards and falling outwards.</param>
/// <param name="spread">How far outside the edge, in ems, the field reaches 0. No outline can be wider.</param>
/// <param name="capHeight">The height of a capital, in ems. Lines are centred on it.</param>
/// <param name="glyphs">Must hold '?', which stands in for characters that the font lacks.</param>
public sealed class Font(string name, Page page, float spread, float capHeight, IReadOnlyDictionary<char, Glyph> glyphs)
    : Asset(name)
{
    /// <summary>The name of the font that labels are set in.</summary>
    public const string DefaultName = "Default";

    public Page Page => page;

    public float Spread => spread;

    public float CapHeight => capHeight;

    public Glyph this[char character] => glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs['?'];

    public bool Has(char character) => glyphs.ContainsKey(character);
}
