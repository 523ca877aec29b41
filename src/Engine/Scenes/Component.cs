using System.Diagnostics.CodeAnalysis;

namespace CrateConvoy.Engine.Scenes;

/// <summary>
/// A behaviour on a node. Its public fields, and properties marked <see cref="SettingAttribute"/>, are its settings:
/// templates fill them and copies inherit them. What it only learns at run time belongs in other properties.
/// </summary>
public abstract class Component
{
    private bool _isEnabled = true;
    private bool _isCreated;
    private List<Routine>? _routines;

    public Node Node { get; internal set; } = null!;

    /// <summary>False once destroyed. Plain fields stay readable after that.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Enabled and on a node that is active in the scene, so its hooks run.</summary>
    public bool IsLive { get; private set; }

    [Setting]
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (_isCreated)
                Refresh();
        }
    }

    internal bool IsStarted { get; set; }

    /// <summary>The scene's hook lists that still hold this component.</summary>
    internal Hook ListedFor { get; set; }

    /// <summary>Runs a script up to its first wait. It ends early if the node is deactivated, and never starts if it is.</summary>
    public Routine Run(IEnumerator<Wait> script)
    {
        var routine = new Routine(script);
        if (!IsAlive || !Node.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static old => !old.IsRunning);
        _routines.Add(routine);
        Scene.Current.Routines.Start(routine);
        return routine;
    }

    public void StopRoutines()
    {
        if (_routines is null)
            return;
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    /// <summary>Takes this component, but not its node, away at the end of the frame.</summary>
    public void Remove() => Scene.Current.Doom(this);

    /// <summary>Once, when the node is first active in the scene.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first frame hook and never inside the call that made the component.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Before the bodies move, in every physics step.</summary>
    protected internal virtual void OnStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After routines and tweens; where rigs, clips and particles advance.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Only for a component that had its creation hook.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The node, or one above it, has a new parent.</summary>
    protected internal virtual void OnReparented() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>This node's collider began to overlap another, and at least one of the two is a trigger.</summary>
    protected internal virtual void OnOverlapBegan(Collider other) { }

    protected internal virtual void OnOverlapEnded(Collider other) { }

    /// <summary>This node's solid collider began to touch another solid one.</summary>
    protected internal virtual void OnBumped(Collider other) { }

    /// <summary>Runs whichever hooks bring the component in line with its node.</summary>
    internal void Refresh()
    {
        if (!_isCreated && IsAlive && Node.IsActiveInScene)
        {
            _isCreated = true;
            Hooks.Call(this, Hook.Created);
        }

        if (!Node.IsActiveInScene)
            StopRoutines();

        var isLive = IsAlive && _isEnabled && Node.IsActiveInScene;
        if (isLive == IsLive)
            return;
        IsLive = isLive;
        if (isLive)
            Scene.Current.Enlist(this);
        Hooks.Call(this, isLive ? Hook.Enabled : Hook.Disabled);
    }

    internal void Perish()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        StopRoutines();
        Refresh();
        if (_isCreated)
            Hooks.Call(this, Hook.Destroyed);
    }
}

/// <summary>Tests for references that may be missing or may have outlived their object.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsAlive: true };

    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsAlive: true };
}
