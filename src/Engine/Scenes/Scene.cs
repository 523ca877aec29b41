using System.Collections.Concurrent;

namespace CrateConvoy.Engine.Scenes;

/// <summary>The tree of nodes and the frame loop that drives it. One scene runs at a time: the one made last.</summary>
public sealed class Scene
{
    private readonly HookList _step = new(Hook.Step);
    private readonly HookList _frame = new(Hook.Frame);
    private readonly HookList _animate = new(Hook.Animate);
    private readonly HookList _lateFrame = new(Hook.LateFrame);
    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<Component> _doomedComponents = new();
    private readonly Queue<Node> _doomedNodes = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Painter _painter = new();
    private double _unsteppedTime;

    public Scene(IHost host)
    {
        Host = host;
        Random = new(host.Seed);
        Current = this;
        Clock.Reset();
    }

    /// <summary>Raised for every line of the log.</summary>
    public event Action<LogLevel, string>? Logged;

    public static Scene Current { get; private set; } = null!;

    public IHost Host { get; }

    public Node Root { get; } = Node.CreateRoot();

    public InputQueue Input { get; } = new();

    public Physics Physics { get; } = new();

    public Camera? Camera { get; internal set; }

    internal PrefStore Prefs => field ??= new(Host.Storage);

    internal Random Random { get; }

    /// <summary>For chance that only shows, so that a new spark never changes a battle.</summary>
    internal Random CosmeticRandom { get; } = new(0);

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal PointerRouter Pointer { get; } = new();

    internal LanguageState Language { get; } = new();

    internal List<Component> Switched { get; } = [];

    /// <summary>Plays one frame, and draws it if given a list to draw into.</summary>
    public void Tick(float realSeconds, DrawList? picture = null)
    {
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        Pointer.Route();
        RunSteps();
        StartNewComponents();
        _frame.Call();
        Routines.Resume(Phase.Frame);
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var work); waiting--)
            Log.Guard(work);
        StartNewComponents();
        Tweens.Advance();
        _animate.Call();
        _lateFrame.Call();
        if (picture is not null)
            Draw(picture);
        Routines.Resume(Phase.EndOfFrame);
        DestroyDoomed();
    }

    /// <summary>Draws the scene as it stands, without moving time on.</summary>
    public void Draw(DrawList picture) => _painter.Paint(this, picture);

    /// <summary>Has work done on the main thread, after the routines. Any thread may call this.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    public void ChangeFocus(bool hasFocus)
    {
        foreach (var component in Root.FindAllBelow<Component>().Where(component => component.IsLive))
            Log.Guard(() => component.OnFocusChanged(hasFocus));
    }

    internal void WriteLog(LogLevel level, string message)
    {
        Host.WriteLog(level, message);
        Logged?.Invoke(level, message);
    }

    internal void Enlist(Component component)
    {
        var hooks = Hooks.Of(component.GetType());
        component.IsStarted |= (hooks & Hook.Started) == 0;
        if (!component.IsStarted)
            _unstarted.Enqueue(component);
        _step.Offer(component, hooks);
        _frame.Offer(component, hooks);
        _animate.Offer(component, hooks);
        _lateFrame.Offer(component, hooks);
    }

    internal void Doom(Node node) => _doomedNodes.Enqueue(node);

    internal void Doom(Component component) => _doomedComponents.Enqueue(component);

    private void RunSteps()
    {
        // Rounding must not turn two steps a frame into one and then three.
        const double Tolerance = 1e-6;

        var frameDelta = Clock.Delta;
        _unsteppedTime += frameDelta;
        Clock.Delta = Clock.StepLength;
        while (_unsteppedTime >= Clock.StepLength - Tolerance)
        {
            _unsteppedTime = Math.Max(0, _unsteppedTime - Clock.StepLength);
            _step.Call();
            Physics.Step();
            Routines.Resume(Phase.Step);
        }

        Clock.Delta = frameDelta;
    }

    private void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (!component.IsLive || component.IsStarted)
                continue;
            component.IsStarted = true;
            Hooks.Call(component, Hook.Started);
        }
    }

    private void DestroyDoomed()
    {
        while (_doomedNodes.TryDequeue(out var node))
            node.Perish();
        while (_doomedComponents.TryDequeue(out var component))
        {
            component.Perish();
            component.Node.Detach(component);
        }
    }
}
