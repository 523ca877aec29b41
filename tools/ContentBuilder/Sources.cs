using System.Text;
using System.Xml;

namespace CrateConvoy.ContentBuilder;

/// <summary>The content folder. Markup read from it remembers the <see cref="Place"/> of every element and attribute.</summary>
public sealed class Sources(string root, Faults faults)
{
    public string PathOf(string relative) => Path.GetFullPath(Path.Combine(root, relative));

    /// <summary>The matching files in a folder and below it, in the same order on every machine.</summary>
    public string[] Files(string folder, string pattern) => Directory.Exists(PathOf(folder))
        ? [.. Directory.GetFiles(PathOf(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>The root elements of the well-formed ones among the matching files.</summary>
    public XElement[] Documents(string folder, string pattern = "*.xml") =>
        [.. Files(folder, pattern).AsParallel().AsOrdered().Select(Load).OfType<XElement>()];

    public XElement? Load(string file)
    {
        try
        {
            var document = XElement.Load(file, LoadOptions.SetLineInfo);
            foreach (var markup in document.DescendantsAndSelf()
                .SelectMany(element => element.Attributes().Append<XObject>(element)))
                markup.AddAnnotation(new Place(file, ((IXmlLineInfo)markup).LineNumber));
            return document;
        }
        catch (XmlException fault)
        {
            faults.Report(new Place(file, fault.LineNumber), fault.Message);
            return null;
        }
    }

    /// <summary>Elements by the name in one of their attributes; a missing or repeated name is a fault.</summary>
    public Dictionary<string, XElement> Index(IEnumerable<XElement> elements, string attribute = "name")
    {
        var index = new Dictionary<string, XElement>();
        foreach (var element in elements)
        {
            if (faults.Try(element, () => element.Text(attribute)) is { } name && !index.TryAdd(name, element))
                faults.Report(element, $"The name '{name}' is already taken at {Place.Of(index[name])}.");
        }

        return index;
    }
}

/// <summary>Edits markup without losing track of where each piece was written.</summary>
public static class PlacedMarkup
{
    public static T From<T>(this T markup, XObject origin) where T : XObject
    {
        markup.RemoveAnnotations<Place>();
        markup.AddAnnotation(Place.Of(origin));
        return markup;
    }

    /// <summary>A deep copy of the elements and attributes.</summary>
    public static XElement Copy(this XElement element) => new XElement(
        element.Name,
        element.Attributes().Select(attribute => new XAttribute(attribute).From(attribute)),
        element.Elements().Select(Copy)).From(element);

    /// <summary>Takes over an attribute, in place of any of its name.</summary>
    public static void Take(this XElement element, XAttribute attribute)
    {
        element.SetAttributeValue(attribute.Name, attribute.Value);
        element.Attribute(attribute.Name)!.From(attribute);
    }

    public static IEnumerable<XAttribute> AttributesBut(this XElement element, params string[] names) =>
        element.Attributes().Where(attribute => !names.Contains(attribute.Name.LocalName));

    public static byte[] ToBytes(this XElement element) =>
        Encoding.UTF8.GetBytes(element.ToString(SaveOptions.DisableFormatting));
}
