using System.Globalization;
using System.Reflection;
using System.Xml.Linq;

namespace CrateConvoy.Engine.Assets;

/// <summary>
/// Builds a template from its markup, once includes and overrides have been worked in. The game and the content build
/// both read with it, so what passes the build also loads.
/// </summary>
public sealed class TemplateReader(IAssetSource assets, params IEnumerable<Assembly> assemblies)
{
    private readonly Dictionary<string, Type> _classes = assemblies.Append(typeof(Component).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.IsNested && !type.IsGenericType)
        .ToDictionary(type => type.Name);

    /// <summary>Told of every component once its settings are in, for checks beyond the reader's own.</summary>
    public Action<Component, XElement>? Inspector { get; set; }

    /// <param name="markup">A flat template element.</param>
    /// <param name="report">Gets each fault; reading goes on after it.</param>
    public Template Read(XElement markup, Action<XObject, string> report)
    {
        var components = new List<(Component Component, XElement Markup)>();
        var root = ReadNode(markup, null, components, report);
        foreach (var (component, element) in components)
            ReadSettings(component, element, report);
        foreach (var (component, element) in components)
        {
            if (component is IReadsMarkup reader)
                Try(element, report, () => reader.Read(element, report));
            else if (element.HasElements)
                report(element, $"{element.Name} takes no child elements.");
            Inspector?.Invoke(component, element);
        }

        return new(root);
    }

    /// <summary>The node that a name or path means, seen from <paramref name="origin"/>: the nearest below it, else further up.</summary>
    public static Node? Resolve(Node origin, string path)
    {
        for (var scope = origin; scope is not null; scope = scope.Parent)
        {
            var found = path == "." ? origin : path.Split('/').Aggregate((Node?)scope, (node, name) => node?.Descendant(name));
            if (found is not null)
                return found;
        }

        return null;
    }

    internal static void Try(XObject place, Action<XObject, string> report, Action read)
    {
        try
        {
            read();
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            report(place, place is XAttribute attribute ? $"{attribute.Name}: {fault.Message}" : fault.Message);
        }
    }

    private Node ReadNode(XElement markup, Node? parent, List<(Component, XElement)> components, Action<XObject, string> report)
    {
        var node = new Node(markup.Attribute("name")?.Value ?? "Node");
        parent?.Adopt(node);
        NodeMarkup.Apply(markup, node, report);
        foreach (var child in markup.Elements())
        {
            if (child.Name == "node")
            {
                ReadNode(child, node, components, report);
            }
            else if (_classes.TryGetValue(child.Name.LocalName, out var type))
            {
                // The node's own attributes may have given it a widget already.
                var component = type == typeof(Widget) ? node.Widget : (Component?)null;
                if (component is null)
                    node.Attach(component = (Component)Activator.CreateInstance(type)!);
                components.Add((component, child));
            }
            else
            {
                report(child, $"There is no component '{child.Name}'.");
            }
        }

        return node;
    }

    private void ReadSettings(Component component, XElement markup, Action<XObject, string> report)
    {
        var members = Member.Of(component.GetType());
        foreach (var attribute in markup.Attributes())
        {
            if (Array.Find(members, member => member.Name == attribute.Name) is { } member)
                Try(attribute, report, () => member.Set(component, Parse(member.Type, attribute.Value, component.Node)));
            else
                report(attribute, $"{markup.Name} has no setting '{attribute.Name}'.");
        }

        // A reference that the markup leaves out binds to the node below that bears its name.
        foreach (var member in members.Where(member => Member.IsReference(member.Type) && markup.Attribute(member.Name) is null))
        {
            if (component.Node.Descendant(member.Name) is { } namesake)
                member.Set(component, Pick(member.Type, namesake));
        }
    }

    private object? Parse(Type type, string text, Node origin)
    {
        if (Member.ElementOf(type) is { } element)
            return Member.MakeList(type, [.. Markup.Words(text).Select(word => Parse(element, word, origin))]);
        if (type == typeof(string))
            return text;
        if (!type.IsValueType)
            return text == "" ? null : ParseName(type, text, origin);
        if (type.IsEnum)
            return Enum.TryParse(type, text, out var value) ? value : throw new FormatException($"{type.Name} has no '{text}'.");
        if (type == typeof(Vector2))
            return Markup.Pair(text);
        if (type == typeof(Vector3))
            return Markup.Point(text);
        if (type == typeof(Vector4))
            return Markup.Edges(text);
        if (type == typeof(Color))
            return Color.Parse(text);
        return type.IsPrimitive
            ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
            : throw new FormatException($"A template cannot set a {type.Name}.");
    }

    private object ParseName(Type type, string name, Node origin)
    {
        if (!Member.IsReference(type))
            return assets.Find(type, name) ?? throw new FormatException($"There is no {type.Name} named '{name}'.");
        var node = Resolve(origin, name) ?? throw new FormatException($"There is no node '{name}'.");
        return Pick(type, node) ?? throw new FormatException($"The node '{name}' has no {type.Name}.");
    }

    private static object? Pick(Type type, Node node) =>
        type == typeof(Node) ? node : node.Components.FirstOrDefault(type.IsInstanceOfType);
}

/// <summary>A component whose element in a template has child elements of its own kind.</summary>
public interface IReadsMarkup
{
    void Read(XElement markup, Action<XObject, string> report);
}
