/*
 * Flattens a template into one tree of its own. Expand passes it without arguments to Instantiate,
 * which fills the parameters into a copy and hands that to ExpandNode. ExpandNode starts from the
 * template named by a use attribute, through Instantiate again, or from a bare node; ApplyChildren
 * then lays the markup's own children over it in document order. The recursion shares _inProgress,
 * so one expander works on one Expand at a time.
 */
namespace CrateConvoy.ContentBuilder.Templates;

/// <summary>Works a template's includes, parameters, edits and removals in, leaving only nodes and components.</summary>
public sealed class TemplateExpander(IEnumerable<XElement> templates, Faults faults)
{
    private readonly ILookup<string, XElement> _byName = templates.ToLookup(template => template.Text("name", ""));
    /// <summary>
    /// The originals whose expansion has begun but not ended. Find leaves them out, which ends a
    /// circle of uses, yet still lets a template use another one of the same name.
    /// </summary>
    private readonly List<XElement> _inProgress = [];

    public XElement Expand(XElement template) => Instantiate(template, []);

    private static bool IsComponent(XElement element) => char.IsUpper(element.Name.LocalName[0]);

    /// <summary>
    /// An attribute that is no parameter lands on the template's root, and so reaches what that one uses in turn.
    /// </summary>
    private XElement Instantiate(XElement template, List<XAttribute> arguments)
    {
        var copy = template.Copy();
        // An array, because the loop takes each param out of the copy. Left in, ApplyChildren
        // would add it to the node.
        foreach (var parameter in copy.Elements("param").ToArray())
        {
            var name = parameter.Text("name", "");
            var given = arguments.Find(argument => argument.Name.LocalName == name);
            if (given is null && parameter.Attribute("default") is null)
                faults.Report(arguments.FirstOrDefault() ?? (XObject)parameter, $"'{template.Text("name")}' needs '{name}'.");
            // The params are searched too, so a default can build on an earlier parameter: with a
            // given as 4, b's default of {a}0 reads 40 by the time b has its turn.
            foreach (var attribute in copy.DescendantsAndSelf().Attributes()
                .Where(attribute => attribute.Value.Contains($"{{{name}}}")))
            {
                attribute.Value = attribute.Value.Replace($"{{{name}}}", given?.Value ?? parameter.Text("default", ""));
                if (given is not null)
                    attribute.From(given);
            }

            // An argument that a parameter has used up goes no further, but a name stays in the
            // list, so that it also reaches the root.
            if (name != "name")
                arguments.Remove(given!);
            parameter.Remove();
        }

        arguments.ForEach(copy.Take);
        _inProgress.Add(template);
        var node = ExpandNode(copy);
        _inProgress.Remove(template);
        return node;
    }

    private XElement ExpandNode(XElement markup)
    {
        XElement node;
        // An empty use, which a parameter may leave behind, and one that Find rejects both end in
        // a bare node.
        if (markup.Attribute("use") is { Value: not "" } use && Find(use, Place.Of(markup).File) is { } used)
        {
            node = Instantiate(used, [.. markup.AttributesBut("use")]);
        }
        else
        {
            node = new("node");
            foreach (var attribute in markup.AttributesBut("use"))
                node.Take(attribute);
        }

        ApplyChildren(markup, node.From(markup));
        return node;
    }

    private XElement? Find(XAttribute use, string file)
    {
        var named = _byName[use.Value].Except(_inProgress).ToArray();
        // The user's own file comes first: a single match there wins over two elsewhere, but two
        // there are ambiguous.
        var near = Array.FindAll(named, template => Place.Of(template).File == file);
        if ((near.Length > 0 ? near : named) is [var only])
            return only;

        faults.Report(use, named.Length > 0 ? $"Several templates are named '{use.Value}'."
            : _byName.Contains(use.Value) ? $"The template '{use.Value}' uses itself." : $"There is no template '{use.Value}'.");
        return null;
    }

    private void ApplyChildren(XElement markup, XElement node)
    {
        // Listed before the markup's children go in, so that these do not override each other.
        // Each override uses up one entry: with one inherited component, the first of two children
        // of its kind changes it and the second is added. One that a remove has detached has no
        // parent and is passed over.
        var inherited = node.Elements().Where(IsComponent).ToList();
        foreach (var child in markup.Elements())
        {
            if (child.Name == "node")
                node.Add(ExpandNode(child));
            else if (child.Name == "edit")
                Edit(child, node);
            else if (child.Name == "remove")
                Remove(child, node);
            else if (inherited.Find(component => component.Name == child.Name && component.Parent is not null) is { } component)
                Override(child, component, inherited);
            else
                node.Add(child.Copy());
        }
    }

    private static void Override(XElement markup, XElement component, List<XElement> inherited)
    {
        inherited.Remove(component);
        foreach (var attribute in markup.Attributes())
            component.Take(attribute);
        foreach (var child in markup.Elements())
        {
            // A named child replaces those of the same element and name; one without a name is
            // only added.
            if (child.Attribute("name") is { } name)
                component.Elements(child.Name).Where(old => old.Text("name", "") == name.Value).Remove();
            component.Add(child.Copy());
        }
    }

    private void Edit(XElement edit, XElement node)
    {
        if (Target(edit, node) is not { } target)
            return;
        // The name is the path that led to the target, so it must not overwrite the target's own
        // name.
        foreach (var attribute in edit.AttributesBut("name"))
            target.Take(attribute);
        ApplyChildren(edit, target);
    }

    private void Remove(XElement removal, XElement node)
    {
        if (removal.Attribute("component") is not { } kind)
        {
            Target(removal, node)?.Remove();
            return;
        }

        // Without a name, the component is sought on this node itself. Where Target gives no
        // owner, nothing more is reported.
        var owner = removal.Attribute("name") is null ? node : Target(removal, node);
        if (owner?.Elements().FirstOrDefault(component => component.Name.LocalName == kind.Value) is { } found)
            found.Remove();
        else if (owner is not null)
            faults.Report(kind, $"There is no {kind.Value} to remove.");
    }

    /// <summary>The nearest node below that has the name, or the path of names, which an edit or a removal gives.</summary>
    private XElement? Target(XElement markup, XElement node) => faults.Try(markup, () =>
        markup.Text("name").Split('/').Aggregate(node, (scope, name) =>
            scope.Descendants("node").Where(below => below.Text("name", "") == name).MinBy(below => below.Ancestors().Count())
            ?? throw new FormatException($"There is no node '{markup.Text("name")}' to {markup.Name}.")));
}
