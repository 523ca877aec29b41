/*
 * Duplicates a node tree in two passes that share one map from original to copy. The first pass
 * rebuilds nodes and blank components from the top down and records each pair. The second sets the
 * components' members, swapping references through the map; it has to wait for the whole tree,
 * since a member may point at a node further down.
 */
using System.Collections;

namespace CrateConvoy.Engine.Scenes;

/// <summary>Copies a tree with its components' settings. References into the tree come to point at the copy.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _originals = [];

    public static Node Copy(Node original)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyShape(original);
        foreach (var component in copier._originals)
        {
            foreach (var member in Member.Of(component.GetType()))
                member.Set(copier._copies[component], copier.CopyValue(member.Get(component)));
        }

        return copy;
    }

    private Node CopyShape(Node original)
    {
        var copy = new Node(original.Name)
        {
            IsActive = original.IsActive,
            Layer = original.Layer,
            Alpha = original.Alpha,
            LocalPosition = original.LocalPosition,
            LocalAngle = original.LocalAngle,
            LocalScale = original.LocalScale,
        };
        _copies[original] = copy;

        foreach (var component in original.ComponentSpan)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            _copies[component] = twin;
            _originals.Add(component);
        }

        foreach (var child in original.ChildSpan)
            copy.Adopt(CopyShape(child));
        return copy;
    }

    /// <summary>
    /// A node or component outside the tree is missing from the map and stays the same reference.
    /// Lists are rebuilt item by item, nested ones too.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        Node or Component => _copies.GetValueOrDefault(value, value),
        IList list => Member.MakeList(list.GetType(), [.. list.Cast<object?>().Select(CopyValue)]),
        _ => value,
    };
}
