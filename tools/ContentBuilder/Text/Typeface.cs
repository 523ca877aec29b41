/*
 * Turns every supported character into an outline, a distance field and a place on one page, and
 * packs that page with the glyph measures. Build takes the entries from the cache, with Bake to
 * make them. Outline works in pixels of the enlarged drawing, Measure brings the box down to
 * texels, and Bake divides by Em, so that the packed glyphs are in ems.
 */
using SkiaSharp;

namespace CrateConvoy.ContentBuilder.Text;

/// <summary>Bakes the game's one typeface into a page of distance fields.</summary>
public static class Typeface
{
    private const int Em = 64;
    /// <summary>
    /// In texels. It is both the distance at which the field runs out and the margin round each
    /// glyph's box, so the two change together.
    /// </summary>
    private const int Spread = 15;

    /// <summary>Distances are measured on a drawing that is this much larger than the field.</summary>
    private const int Zoom = 8;

    // The typeface has no arrows. This one points right, in hundredths of an em around its middle.
    private const string Arrows = "→↓←↑";
    private const string ArrowOutline = "M-36 -10H2V-31L38 0L2 31V10H-36Z";
    private const float ArrowAdvance = 0.88f;

    /// <summary>
    /// Terms checks its texts against this list too. Each character may stand here only once, since
    /// Bake uses it as a dictionary key.
    /// </summary>
    public static string Characters { get; } = Range(' ', '~') + Range('\u00a0', 'ÿ') + "‘’“”–—…•€−" + Arrows;

    public static void Build(ContentBuild build)
    {
        foreach (var entry in build.Cache.Get(build.Cache.KeyOf(nameof(Typeface)), Bake))
            build.Packs.Add(entry);
    }

    private static string Range(char first, char last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(code => (char)code));

    private static PackedEntry[] Bake()
    {
        using var typeface = SKTypeface.FromStream(typeof(Typeface).Assembly.GetManifestResourceStream(nameof(Typeface)));
        using var font = new SKFont(typeface, Em * Zoom) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var capHeight = font.Metrics.CapHeight;
        // The first ToArray finishes all outlines from the shared font in sequence; only Measure,
        // which has a bitmap and canvas of its own for each glyph, runs in parallel.
        var fields = Characters.Select(character => Outline(character, font, capHeight)).ToArray()
            .AsParallel().AsOrdered().Select(Measure).ToArray();

        var page = new PageLayout("font");
        var places = fields.Where(field => !field.Box.IsEmpty).OrderByDescending(field => field.Box.Height)
            .ToDictionary(field => field.Character, field => page.TryAdd(field.Box.Width, field.Box.Height, field.Pixels)!.Value);
        // Boxes count downwards and glyphs upwards, so top and bottom swap and change sign: a box
        // from -60 to 15 spans -15/64 to 60/64 em. A blank, such as the space, has no place on the
        // page but keeps its advance.
        var glyphs = fields.ToDictionary(field => field.Character, field => new Glyph(
            new(new Vector2(field.Box.Left, -field.Box.Bottom) / Em, new Vector2(field.Box.Right, -field.Box.Top) / Em),
            places.TryGetValue(field.Character, out var place) ? page.UvOf(place) : default, field.Advance));
        return
        [
            page.Compose(),
            PackedEntry.Of(EntryKind.Font, Font.DefaultName,
                to => AssetFormats.WriteFont(to, page.Info, (float)Spread / Em, capHeight / (Em * Zoom), glyphs)),
        ];
    }

    private static (char Character, SKPath Path, float Advance) Outline(char character, SKFont font, float capHeight)
    {
        if (!Arrows.Contains(character))
            return (character, font.GetGlyphPath(font.GetGlyph(character)) ?? new(),
                font.MeasureText($"{character}") / font.Size);

        var arrow = SKPath.ParseSvgPathData(ArrowOutline);
        // The turn comes first, while the arrow still lies around the origin; after the move it
        // would swing away. The index in Arrows sets the angle, clockwise as y points down: 0 is
        // right, 1 down, 2 left, 3 up. The middle then lands at half the advance and half the
        // capital height.
        arrow.Transform(SKMatrix.CreateRotationDegrees(90 * Arrows.IndexOf(character))
            .PostConcat(SKMatrix.CreateScaleTranslation(font.Size / 100, font.Size / 100,
                font.Size * ArrowAdvance / 2, -capHeight / 2)));
        return (character, arrow, ArrowAdvance);
    }

    private static Field Measure((char Character, SKPath Path, float Advance) glyph)
    {
        using var path = glyph.Path;
        if (path.IsEmpty)
            return new(glyph.Character, SKRectI.Empty, [], glyph.Advance);

        // Rounded outwards to whole texels, then widened by the spread so that the field can fade
        // out inside the box. An outline from pixel 20 to 300 spans 2.5 to 37.5 texels, hence 2 to
        // 38, and -13 to 53 with the margin: 66 texels, drawn 528 pixels wide.
        var box = SKRectI.Ceiling(SKMatrix.CreateScale(1f / Zoom, 1f / Zoom).MapRect(path.Bounds), outwards: true);
        box.Inflate(Spread, Spread);
        using var drawing = new SKBitmap(box.Width * Zoom, box.Height * Zoom, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(drawing);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();

        // Half a pixel more, so that the pixel sampled for a texel lies on that texel's very centre.
        canvas.Translate(0.5f - box.Left * Zoom, 0.5f - box.Top * Zoom);
        canvas.DrawPath(path, paint);
        return new(glyph.Character, box, DistanceField.Of(drawing.Bytes, box.Width, box.Height, Zoom, Spread), glyph.Advance);
    }

    private sealed record Field(char Character, SKRectI Box, byte[] Pixels, float Advance);
}
