using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Scenes;

/// <summary>A named place in the scene's tree that carries components.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isActive = true;

    /// <summary>A node outside any scene, as templates are made of. No hook runs on it.</summary>
    internal Node(string name) => Name = name;

    public string Name { get; set; }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Fades everything drawn on this node and below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The node above; for a top-level node, the scene's root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The live list: walk it by index, or copy it, if the loop moves or adds nodes.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's anchored rectangle, if it is part of a screen.</summary>
    public Widget? Widget { get; private set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>This node and all above it are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value)
                return;
            _isActive = value;
            RefreshActivity();
        }
    }

    /// <summary>The place among the siblings. In a canvas, later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent!._children.IndexOf(this);
        set
        {
            var siblings = Parent!._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>False for the nodes of a template.</summary>
    internal bool IsInScene => IsActiveInScene || Parent?.IsInScene == true;

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>Makes an empty node, at the top level unless a parent is given.</summary>
    public static Node Create(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorld: false);
        return node;
    }

    /// <summary>Copies this tree, with references inside it pointing at the copy, and keeps its local placement.</summary>
    public Node Copy(Node? parent = null, Vector3? position = null)
    {
        var copy = TreeCopier.Copy(this);
        var isActive = copy._isActive;
        copy._isActive = false;
        copy.SetParent(parent, keepWorld: false);
        if (position is { } place)
            copy.Position = place;
        copy.IsActive = isActive;
        return copy;
    }

    /// <summary>Destroys this node and all below it at the end of the frame.</summary>
    public void Destroy() => Scene.Current.Doom(this);

    /// <param name="parent">Null for the top level.</param>
    /// <param name="keepWorld">Stay in place in the world, rather than keep the local placement.</param>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent ??= Scene.Current.Root;
        if (parent == Parent || !IsAlive)
            return;
        if (!parent.IsAlive || parent.IsUnder(this))
            throw new InvalidOperationException($"{Name} cannot hang under {parent.Name}, which is destroyed or lies below it.");

        var (position, angle, scale) = (Position, Angle, Scale);
        Parent?._children.Remove(this);
        parent.Adopt(this);
        if (keepWorld)
            (Position, Angle, Scale) = (position, angle, scale);
        NotifyReparented();
        RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>The child at a path such as "Viewport/Content", active or not.</summary>
    public Node? Child(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The shallowest node of that name at or below this one, active or not.</summary>
    public Node? Descendant(string name)
    {
        var waiting = new Queue<Node>([this]);
        while (waiting.TryDequeue(out var node))
        {
            if (node.Name == name)
                return node;
            node._children.ForEach(waiting.Enqueue);
        }

        return null;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.Refresh();
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The first component of that type on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of that type on this node or on an active node below it.</summary>
    public T? FindBelow<T>() where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
            found = _children[i]._isActive ? _children[i].FindBelow<T>() : null;
        return found;
    }

    /// <summary>Every component of that type on this node and below it.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = _components.OfType<T>().ToList();
        foreach (var child in _children.Where(child => includeInactive || child._isActive))
            found.AddRange(child.FindAllBelow<T>(includeInactive));
        return found;
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("") { IsActiveInScene = true };

    internal void Adopt(Node child)
    {
        child.Parent = this;
        _children.Add(child);
        child.MarkMoved();
        child.Widget?.Place();
    }

    internal void Attach(Component component)
    {
        component.Node = this;
        _components.Add(component);
        if (component is Widget widget)
            Widget = widget;
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void Notify(Hook hook, Collider? other = null)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsLive)
                Hooks.Call(_components[i], hook, other);
        }
    }

    internal void Perish()
    {
        if (!IsAlive)
            return;
        IsActive = false;

        // A disable hook may have rescued a child, and a destruction hook still may, so the lists are read afresh.
        IsAlive = false;
        for (var i = 0; i < _components.Count; i++)
            _components[i].Perish();
        while (_children.Count > 0)
            _children[^1].Perish();
        Parent?._children.Remove(this);
    }

    private void NotifyReparented()
    {
        if (!IsActiveInScene)
            return;
        Notify(Hook.Reparented);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyReparented();
    }

    /// <summary>The whole tree changes state before any hook runs, so that a hook finds its neighbours ready.</summary>
    private void RefreshActivity()
    {
        if (IsActiveInScene == (IsAlive && _isActive && Parent is { IsActiveInScene: true }))
            return;

        // Hooks switch other trees in turn, so the list is shared as a stack.
        var switched = Scene.Current.Switched;
        var start = switched.Count;
        Switch(!IsActiveInScene, switched);
        for (int i = start, end = switched.Count; i < end; i++)
            switched[i].Refresh();
        switched.RemoveRange(start, switched.Count - start);
    }

    private void Switch(bool isActiveInScene, List<Component> switched)
    {
        IsActiveInScene = isActiveInScene;
        switched.AddRange(_components);
        foreach (var child in _children)
        {
            if (child._isActive)
                child.Switch(isActiveInScene, switched);
        }
    }
}
