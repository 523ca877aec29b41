/*
 * Applies a node's attributes in two stages. The loop sets what stands alone and gathers position,
 * size and margin, then the rectangle is worked out from these with the anchors and pivot, so
 * attributes may come in any order. A node without a widget gets only its placement.
 * TemplateReader calls this before it reads the node's child elements.
 */
using System.Globalization;
using System.Xml.Linq;

namespace CrateConvoy.Engine.Assets;

/// <summary>The attributes of a node in a template: its placement and, on a screen, its rectangle.</summary>
internal static class NodeMarkup
{
    public static void Apply(XElement markup, Node node, Action<XObject, string> report)
    {
        Vector2 size = default;
        Vector4 margin = default;
        Vector3 at = default;
        foreach (var attribute in markup.Attributes())
        {
            // Each attribute is tried by itself, so a bad one is reported, its value keeps the
            // default and the rest are still read.
            TemplateReader.Try(attribute, report, () =>
            {
                var text = attribute.Value;
                switch (attribute.Name.LocalName)
                {
                    // Already read when the node was made; listed so that it is not reported as
                    // unknown.
                    case "name": break;
                    case "at": at = Markup.Point(text); break;
                    case "angle": node.LocalAngle = Markup.Number(text); break;
                    case "scale": node.LocalScale = Markup.Pair(text); break;
                    case "alpha": node.Alpha = Markup.Number(text); break;
                    case "active": node.IsActive = bool.Parse(text); break;
                    case "layer": node.Layer = int.Parse(text, CultureInfo.InvariantCulture); break;
                    // Called for its effect: the node must have a widget, or the rectangle below
                    // would be skipped.
                    case "size": WidgetOf(node); size = Markup.Pair(text); break;
                    case "margin": WidgetOf(node); margin = Markup.Edges(text); break;
                    case "pivot": WidgetOf(node).Pivot = Markup.Pair(text); break;
                    case "anchor": (WidgetOf(node).AnchorMin, WidgetOf(node).AnchorMax) = Anchors(text); break;
                    default: throw new FormatException("A node has no such attribute.");
                }
            });
        }

        node.LocalPosition = at;
        if (node.Widget is not { } widget)
            return;

        // For the named anchors this is 1 on an axis that stretches with the parent and 0 on one
        // that is pinned.
        var stretched = widget.AnchorMax - widget.AnchorMin;
        // Margins come as left, top, right, bottom, but y points up here, so bottom pairs with
        // left as the lower side. Margins on a pinned axis drop out.
        var (before, after) = (new Vector2(margin.X, margin.W) * stretched, new Vector2(margin.Z, margin.Y) * stretched);
        // Size counts only on pinned axes. With "fill-x", size "100,40" and margin "10,0,20,0",
        // this gives (-30, 40): 30 narrower than the parent and 40 high.
        widget.ExtraSize = size * (Vector2.One - stretched) - before - after;
        // Uneven margins shift the pivot: in the same case, with a pivot of 0.5 and no position, x
        // is 10 - 30 * 0.5 = -5.
        widget.Offset = at.XY() + before - (before + after) * widget.Pivot;
    }

    private static Widget WidgetOf(Node node)
    {
        if (node.Widget is null)
            node.Attach(new Widget());
        return node.Widget!;
    }

    /// <summary>
    /// Corners as shares of the parent, with y 1 at the top. Equal corners pin to a point;
    /// "fill-top" runs from (0, 1) to (1, 1), so it stretches in x only.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Anchors(string name) => name switch
    {
        "center" => Pin(0.5f, 0.5f),
        "top" => Pin(0.5f, 1),
        "bottom" => Pin(0.5f, 0),
        "left" => Pin(0, 0.5f),
        "right" => Pin(1, 0.5f),
        "top-left" => Pin(0, 1),
        "top-right" => Pin(1, 1),
        "bottom-left" => Pin(0, 0),
        "bottom-right" => Pin(1, 0),
        "fill" => (Vector2.Zero, Vector2.One),
        "fill-x" => Across(0.5f),
        "fill-top" => Across(1),
        "fill-bottom" => Across(0),
        "fill-y" => Down(0.5f),
        "fill-left" => Down(0),
        "fill-right" => Down(1),
        _ => throw new FormatException($"There is no anchor '{name}'."),
    };

    private static (Vector2, Vector2) Pin(float x, float y) => (new(x, y), new(x, y));

    private static (Vector2, Vector2) Across(float y) => (new(0, y), new(1, y));

    private static (Vector2, Vector2) Down(float x) => (new(x, 0), new(x, 1));
}
