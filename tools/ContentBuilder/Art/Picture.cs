using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace CrateConvoy.ContentBuilder.Art;

/// <summary>A symbol of a sheet, turned into an SVG document that stands alone.</summary>
/// <param name="Name">The sprite's name.</param>
/// <param name="Svg">Its drawing, sized in the pixels that it takes on a page.</param>
/// <param name="Width">Its width on a page.</param>
/// <param name="Height">Its height on a page.</param>
/// <param name="Bounds">Its size on screen around its pivot, with y up.</param>
/// <param name="Slice">Its nine-slice borders.</param>
public sealed partial record Picture(string Name, string Svg, int Width, int Height, Rect Bounds, Vector4 Slice)
{
    public static readonly XNamespace Space = "http://www.w3.org/2000/svg";

    /// <param name="symbol">The sprite's element.</param>
    /// <param name="symbols">All symbols by id, for a recoloured one to draw from.</param>
    /// <param name="shared">The document whose definitions every sheet may use.</param>
    public static Picture Read(XElement symbol, IReadOnlyDictionary<string, XElement> symbols, XElement? shared)
    {
        var from = symbol.Text("data-from", symbol.Text("id"));
        var drawing = symbols.GetValueOrDefault(from) ?? throw new FormatException($"There is no symbol '{from}'.");
        if (Array.ConvertAll(Markup.Words(drawing.Text("viewBox")), Markup.Number)
            is not [var x, var y, > 0 and var w, > 0 and var h])
            throw new FormatException("A viewBox is a corner and a size.");

        var scale = Markup.Number(Setting("data-scale", "1"));
        var (width, height) = ((int)MathF.Ceiling(w * scale), (int)MathF.Ceiling(h * scale));
        if (Math.Min(width, height) < 1 || Math.Max(width, height) > PageLayout.LargestPicture)
            throw new FormatException($"A picture of {width} x {height} does not fit on a page; change its data-scale.");

        var body = new XElement(Space + "g", drawing.Elements());
        foreach (var attribute in drawing.Parent!.Attributes().Concat(drawing.Attributes()).Where(IsPresentation))
            body.SetAttributeValue(attribute.Name, attribute.Value);
        var svg = new XElement(Space + "svg",
            new XAttribute("width", width), new XAttribute("height", height), drawing.Attribute("viewBox"),
            new XAttribute("preserveAspectRatio", "none"),
            Definitions(body, [drawing.Parent, shared], Palette(symbol.Text("data-palette", ""))), body);
        return new(symbol.Text("id"), svg.ToString(SaveOptions.DisableFormatting), width, height,
            new(new(x, -y - h), new(x + w, -y)), Markup.Edges(string.Join(',', Markup.Words(Setting("data-slice", "0")))));

        string Setting(string name, string fallback) => symbol.Text(name, drawing.Text(name, fallback));
    }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public byte[] Rasterize()
    {
        using var svg = new SKSvg();
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.FromSvg(Svg));
        return bitmap.Bytes;
    }

    private static bool IsPresentation(XAttribute attribute) =>
        !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("id" or "viewBox" or "width" or "height")
        && !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);

    private static Dictionary<string, string> Palette(string text) => Markup.Words(text)
        .Select(swap => swap.Split(':') is [var from, var to]
            ? (from, to)
            : throw new FormatException($"'{swap}' is not from:to."))
        .DistinctBy(swap => swap.from).ToDictionary();

    /// <summary>Recolours the body, and collects recoloured copies of all that it refers to, however indirectly.</summary>
    private static XElement Definitions(XElement body, XElement?[] sheets, Dictionary<string, string> palette)
    {
        var offered = sheets.Elements(Space + "defs").Elements().ToLookup(definition => definition.Text("id", ""));
        var definitions = new XElement(Space + "defs");
        var known = new HashSet<string>();
        Include(body);
        return definitions;

        void Include(XElement part)
        {
            var attributes = part.DescendantsAndSelf().Attributes().ToArray();
            known.UnionWith(attributes.Where(attribute => attribute.Name == "id").Select(id => id.Value));
            foreach (var attribute in attributes)
            {
                if (palette.Count > 0)
                    attribute.Value = Paint().Replace(attribute.Value,
                        paint => palette.GetValueOrDefault(paint.Value, paint.Value));
                var id = attribute.Name.LocalName == "href"
                    ? attribute.Value.TrimStart('#')
                    : Reference().Match(attribute.Value).Value;
                if (id == "" || known.Contains(id))
                    continue;
                var copy = new XElement(offered[id].FirstOrDefault()
                    ?? throw new FormatException($"There is no definition '{id}'."));
                definitions.Add(copy);
                Include(copy);
            }
        }
    }

    [GeneratedRegex(@"(?<=url\(#)[\w-]+")]
    private static partial Regex Reference();

    [GeneratedRegex(@"(?<=url\(#)[\w-]+|#[0-9a-fA-F]{6}\b")]
    private static partial Regex Paint();
}
