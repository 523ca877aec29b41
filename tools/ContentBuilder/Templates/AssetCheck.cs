/*
 * Acts as the asset source while rigs and templates are read, so that broken references show up in
 * the build. Templates are first registered as markup and are read when Find is asked for them,
 * which can lead to further templates. The stack of templates being read tells who is asking, and
 * each asset found is noted as a need of the top one. The reader passes components to Inspect,
 * which reports unset members and unknown names. Rigs must be added before the templates that look
 * for them.
 */
using System.Reflection;

namespace CrateConvoy.ContentBuilder.Templates;

/// <summary>
/// Reads rigs and templates as the game will, against blanks for the pictures and sounds that exist. It also notes what
/// each template refers to, for the packs' dependency tables.
/// </summary>
public sealed class AssetCheck : IAssetSource
{
    private static readonly Page BlankPage = new("", 1, 1, () => Stream.Null);

    private readonly ContentBuild _build;
    private readonly TemplateReader _reader;
    private readonly NullabilityInfoContext _nullability = new();
    private readonly Dictionary<string, RigData> _rigs = [];
    /// <summary>
    /// Each template stands here twice, under its path and its alias. Both lead to the same path,
    /// which is the key for _templates and _reading.
    /// </summary>
    private readonly Dictionary<string, (string Path, XElement Markup)> _markup = [];
    private readonly Dictionary<string, Template> _templates = [];
    /// <summary>
    /// The paths of templates being read, innermost on top. Needed and Inspect take the top one as
    /// the current template.
    /// </summary>
    private readonly Stack<string> _reading = [];

    public AssetCheck(ContentBuild build, Assembly game) => (_build, _reader) = (build, new(this, game) { Inspector = Inspect });

    /// <returns>Whether the rig could be read.</returns>
    public bool AddRig(XElement markup) =>
        _build.Faults.Try(markup, () => RigData.Read(markup, this)) is { } rig && _rigs.TryAdd(rig.Name, rig);

    public void AddTemplate(string path, string alias, XElement markup) => _markup[path] = _markup[alias] = (path, markup);

    /// <summary>
    /// Gives null for a name that does not exist and leaves the report to the caller. Pictures and
    /// sounds come back as blanks that carry just their name, while a template is really read.
    /// </summary>
    public Asset? Find(Type type, string name)
    {
        if (type == typeof(Sprite) && _build.Catalog.Sprites.Contains(name))
            return Needed(name, new Sprite(name, BlankPage, default, default));
        // A name with a slash is already a path, and a bare name is turned into one.
        if (type == typeof(Sound) && _build.Catalog.Sounds.Contains(name))
            return Needed(name.Contains('/') ? name : Sounds.PathOf(name), new Sound(name, 0, () => []));
        // Read finishes before Needed runs, so the stack is back at the template that asked. If A
        // holds B and B shows a sprite, the sprite is noted for B and B for A.
        if (type == typeof(Template) && _markup.TryGetValue(name, out var template))
            return Needed(template.Path, Read(template.Path, template.Markup));
        return type == typeof(RigData) ? _rigs.GetValueOrDefault(name) : null;
    }

    private Asset Needed(string path, Asset asset)
    {
        // While a rig is read outside any template the stack is empty, and nothing is noted.
        if (_reading.TryPeek(out var user))
            _build.Packs.AddNeed(user, path);
        return asset;
    }

    private Template Read(string path, XElement markup)
    {
        if (_templates.TryGetValue(path, out var template))
            return template;
        // A template enters _templates after it has been read, so one that comes up again while on
        // the stack refers back to itself, directly or through others. Without this check the
        // reading would recurse without end.
        if (_reading.Contains(path))
            throw new FormatException($"The template '{path}' refers to itself.");

        _reading.Push(path);
        // The result is kept, so a template used in many places is read and inspected once.
        _templates[path] = template = _reader.Read(markup, _build.Faults.Report);
        _reading.Pop();
        return template;
    }

    /// <summary>
    /// Must run during Read, because the message takes the template's name from the top of the
    /// stack.
    /// </summary>
    private void Inspect(Component component, XElement markup)
    {
        foreach (var member in Member.Of(component.GetType()))
        {
            var (value, attribute) = (member.Get(component), markup.Attribute(member.Name));

            // A value that was given but could not be read has been reported already.
            if (value is null && attribute is null or { Value: "" } && IsRequired(member.Info))
                _build.Faults.Report(markup, $"{markup.Name}.{member.Name} is not set in '{Path.GetFileName(_reading.Peek())}'.");
            if (member.Info.GetCustomAttribute<NamesAttribute>() is not { } names)
                continue;

            // A list is checked word by word and a single string as a list of one. A null value
            // becomes "", which names nothing.
            foreach (var word in value as IEnumerable<string> ?? [value as string ?? ""])
            {
                // A name can also come from the component's own default. There is no attribute
                // then, and the report points to the element.
                if (word != "" && names.Pattern.Replace("{0}", word) is var name && !_build.Catalog.Has(names.Kind, name))
                    _build.Faults.Report(attribute ?? (XObject)markup,
                        $"{member.Name}: There is no {names.Kind} named '{name}'.");
            }
        }
    }

    /// <summary>
    /// Goes by the nullable annotation: a member declared with '?' may stay unset, and code without
    /// annotations gives Unknown, which does not count as required.
    /// </summary>
    private bool IsRequired(MemberInfo setting) =>
        (setting is FieldInfo field ? _nullability.Create(field) : _nullability.Create((PropertyInfo)setting)).ReadState
        == NullabilityState.NotNull;
}
