/*
 * Turns rigs that build on one another into self-contained ones and packs them. Build flattens
 * each rig, checks its parts, has AssetCheck read it, and packs it if that succeeds. Flatten works
 * from the ancestor down: inherited content first, then shared animation sets, then the rig's own
 * children, so that later steps override earlier ones. Faults are reported and the work goes on
 * with what is left.
 */
namespace CrateConvoy.ContentBuilder.Templates;

/// <summary>Works each rig's base, changes and shared animations in, so that the game reads only parts and animations.</summary>
public sealed class Rigs
{
    /// <summary>
    /// What a part may carry once it is flattened. "parent" is missing because Apply uses it to
    /// place the part and then removes it.
    /// </summary>
    private static readonly string[] PartAttributes = ["name", "sprite", "at", "angle", "scale", "alpha", "z"];

    private readonly ContentBuild _build;
    private readonly Dictionary<string, XElement> _rigs;
    private readonly Dictionary<string, XElement> _sets;

    private Rigs(ContentBuild build, XElement[] files) =>
        (_build, _rigs, _sets) =
            (build, build.Sources.Index(files.Elements("rig")), build.Sources.Index(files.Elements("animations")));

    public static void Build(ContentBuild build, AssetCheck check)
    {
        var rigs = new Rigs(build, build.Sources.Documents("rigs"));
        foreach (var (name, markup) in rigs._rigs)
        {
            var flat = rigs.Flatten(markup, []);
            // Has to come before AddRig, since CheckPart also takes out sprites that do not exist.
            foreach (var part in flat.Descendants("part"))
                rigs.CheckPart(part);
            if (check.AddRig(flat))
                build.Packs.Add(PackedEntry.Of(EntryKind.Rig, name, flat.ToBytes()));
        }
    }

    /// <summary>
    /// The heirs are the rigs whose chain of bases led here, and they stop a circle. If A builds on
    /// B and B on A, flattening A reaches B with A among the heirs, so B's base is refused and B
    /// starts from an empty rig.
    /// </summary>
    private XElement Flatten(XElement rig, XElement[] heirs)
    {
        var flat = new XElement("rig");
        if (rig.Attribute("base") is { } named)
        {
            if (_rigs.TryGetValue(named.Value, out var ancestor) && !heirs.Contains(ancestor))
                flat = Flatten(ancestor, [.. heirs, rig]);
            else
                _build.Faults.Report(named, $"There is no rig '{named.Value}' to start from.");
        }

        flat.From(rig).Take(rig.Attribute("name")!);
        // The sets come after the base and before the rig's own children, so a set replaces an
        // inherited animation of the same name and the rig's own animation replaces the set's.
        foreach (var name in Markup.Words(rig.Text("animations", "")))
        {
            if (!_sets.TryGetValue(name, out var set))
                _build.Faults.Report(rig, $"There is no set of animations '{name}'.");
            foreach (var animation in set?.Elements() ?? [])
                Apply(animation, flat);
        }

        foreach (var child in rig.Elements())
            Apply(child, flat);
        return flat;
    }

    private void Apply(XElement child, XElement rig)
    {
        switch (child.Name.LocalName)
        {
            case "part":
                // A copy is changed, because the source markup is flattened again for each rig
                // that builds on it.
                var part = child.Copy();
                part.Attribute("parent")?.Remove();
                (child.Attribute("parent") is null ? rig : FindPart("parent"))?.Add(part);
                break;
            case "change":
                foreach (var attribute in child.AttributesBut("part"))
                    FindPart("part")?.Take(attribute);
                break;
            case "animation":
                // An animation replaces the earlier one of the same name as a whole, and nothing
                // of the two is merged.
                rig.Elements("animation").Where(old => old.Text("name", "") == child.Text("name", "")).Remove();
                rig.Add(child.Copy());
                break;
            default:
                _build.Faults.Report(child, $"A rig holds no <{child.Name}>.");
                break;
        }

        // Searches the parts placed so far, so a part must come after its parent and a change
        // after the part that it alters. For an unknown name the exception becomes a report and
        // the result is null, which makes the callers skip the step.
        XElement? FindPart(string attribute) => _build.Faults.Try(child, () =>
            rig.Descendants("part").FirstOrDefault(part => part.Text("name", "") == child.Text(attribute))
            ?? throw new FormatException($"There is no part '{child.Text(attribute)}'."));
    }

    private void CheckPart(XElement part)
    {
        foreach (var stray in part.AttributesBut(PartAttributes))
            _build.Faults.Report(stray, $"A part has no attribute '{stray.Name}'.");
        if (part.Attribute("sprite") is { Value: not "" } sprite && !_build.Catalog.Sprites.Contains(sprite.Value))
        {
            _build.Faults.Report(sprite, $"There is no Sprite named '{sprite.Value}'.");
            // Without the attribute, reading the rig does not look for the missing sprite a second
            // time.
            sprite.Remove();
        }
    }
}
