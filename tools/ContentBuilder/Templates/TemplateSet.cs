/*
 * Flattens the templates that can stand alone and adds each to the catalog, the check and the
 * packs. Build first expands them all into a table by path, because an alias depends on how many
 * of them share a name, and only then registers them. The lookups in the check come last.
 */
namespace CrateConvoy.ContentBuilder.Templates;

/// <summary>Builds every template whose file names a folder. The others are only parts for these to use.</summary>
public static class TemplateSet
{
    public static void Build(ContentBuild build, AssetCheck check)
    {
        var all = build.Sources.Documents("templates").Elements().ToArray();
        foreach (var stray in all.Where(element => element.Name != "template" || element.Attribute("name") is null))
            build.Faults.Report(stray, "A file of templates holds only <template> elements, each with a name.");

        var templates = Array.FindAll(all, element => element.Attribute("name") is not null);
        var expander = new TemplateExpander(templates, build.Faults);
        var flats = new Dictionary<string, XElement>();
        foreach (var template in templates.Where(IsAsset))
        {
            // The first template keeps the path. A later one is still expanded before TryAdd
            // refuses it, so faults inside it are reported as well.
            if (!flats.TryAdd(PathOf(template), expander.Expand(template)))
                build.Faults.Report(template,
                    $"The path '{PathOf(template)}' is already taken at {Place.Of(flats[PathOf(template)])}.");
        }

        // Only a name that occurs once can serve as an alias: crate in two folders leaves both
        // with an empty one.
        var namesakes = flats.Values.CountBy(flat => flat.Text("name")).ToDictionary();
        foreach (var (path, flat) in flats)
        {
            flat.Name = "template";
            var alias = namesakes[flat.Text("name")] == 1 ? flat.Text("name") : "";
            build.Catalog.Templates.UnionWith([path, alias]);
            check.AddTemplate(path, alias, flat);
            build.Packs.Add(PackedEntry.Of(EntryKind.Template, path, flat.ToBytes(), alias));
        }

        // A loop of its own, so that every template has been added to the check before the first
        // is looked up.
        foreach (var path in flats.Keys)
            check.Find(typeof(Template), path);
    }

    /// <summary>A template that cannot do without arguments is a part, wherever it stands.</summary>
    private static bool IsAsset(XElement template) => template.Parent!.Attribute("folder") is not null
        && template.Elements("param").All(parameter => parameter.Attribute("default") is not null);

    /// <summary>
    /// Folder ui/ and name crate give ui/crate; an empty folder gives /crate, which is trimmed to
    /// crate.
    /// </summary>
    private static string PathOf(XElement template)
    {
        var path = $"{template.Parent!.Text("folder").TrimEnd('/')}/{template.Text("name")}".TrimStart('/');
        return path.StartsWith(PackSet.IndexedRoot, StringComparison.Ordinal) ? path + ".prefab" : path;
    }
}
