namespace CrateConvoy.Engine.Animation;

/// <summary>
/// A change over time. It plays from the moment it is made, in game time and easing out unless told otherwise, and
/// ends quietly when its node is destroyed.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private const float Tolerance = 1e-5f;

    private readonly Func<Action<float>>? _begin;
    private readonly Tween[] _steps;
    private readonly float _seconds;
    private readonly Placement _placement;
    private readonly Vector3 _to;
    private Vector3 _from;
    private bool _hasBegun;
    private Action<float>? _apply;
    private Action? _completed;
    private Ease _ease = Ease.Out;
    private float _delay;
    private float _elapsed;
    private int _passes = 1;
    private bool _swings;

    /// <param name="target">The node that it moves.</param>
    /// <param name="seconds">The length of one pass.</param>
    /// <param name="begin">Called when the change begins, to note where it starts; gives what applies a share of it.</param>
    /// <param name="steps">For a sequence, the tweens that it plays in turn.</param>
    internal Tween(Node? target, float seconds, Func<Action<float>>? begin, Tween[] steps)
    {
        (Target, _seconds, _begin, _steps) = (target, seconds, begin, steps);
        Scene.Current.Tweens.Add(this);
    }

    /// <summary>Moves one part of its target's placement from wherever it is when the change begins.</summary>
    internal Tween(Node target, float seconds, Placement placement, Vector3 to)
        : this(target, seconds, null, []) => (_placement, _to) = (placement, to);

    /// <summary>Neither completed nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal Node? Target { get; }
    internal bool IsRealTime { get; private set; }
    internal bool IsPaused { get; private set; }
    internal bool IsStep { get; private set; }

    private float Length => _passes == Forever ? float.PositiveInfinity : _delay + _seconds * _passes;

    /// <summary>Calls <paramref name="apply"/> with the eased share, from 0 to 1.</summary>
    public static Tween Over(Node target, float seconds, Action<float> apply) => new(target, seconds, () => apply, []);

    /// <summary>A step of a sequence that only takes time.</summary>
    public static Tween Pause(float seconds) => new(null, seconds, null, []);

    /// <summary>Plays the steps one after another, once. They follow the sequence's clock, not their own.</summary>
    public static Tween Sequence(params Tween[] steps)
    {
        var length = 0f;
        foreach (var step in steps)
            (step.IsStep, length) = (true, length + step.Length);
        return new(Array.Find(steps, static step => step.Target is not null)?.Target, length, null, steps);
    }

    /// <summary>Stops every tween where it is, without completing it.</summary>
    public static void KillAll() => Scene.Current.Tweens.Kill(null);

    public static void KillOn(Node target) => Scene.Current.Tweens.Kill(target);

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween InRealTime(bool isRealTime = true)
    {
        IsRealTime = isRealTime;
        return this;
    }

    public Tween After(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <param name="passes">How often it plays, or <see cref="Forever"/>.</param>
    /// <param name="swing">Every second pass runs backwards.</param>
    public Tween Looping(int passes = Forever, bool swing = false)
    {
        (_passes, _swings) = (passes, swing);
        return this;
    }

    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Holds it until <see cref="Play"/>.</summary>
    public Tween Paused()
    {
        IsPaused = true;
        return this;
    }

    public void Play() => IsPaused = false;

    public void Kill() => IsAlive = false;

    /// <summary>Jumps to the end and completes. An endless tween just stops.</summary>
    public void Finish()
    {
        if (_passes != Forever)
            Seek(Length);
        Kill();
    }

    internal void Advance(float seconds) => Seek(_elapsed += seconds);

    private void Seek(float elapsed)
    {
        if (Target is { IsAlive: false })
            Kill();
        if (!IsAlive || elapsed < _delay - Tolerance)
            return;

        var isOver = elapsed >= Length - Tolerance;
        var time = elapsed - _delay;
        var share = _ease.At(isOver ? EndShare() : ShareAt(Math.Max(time, 0)));
        if (_placement == Placement.None)
        {
            _apply ??= _begin?.Invoke();
            _apply?.Invoke(share);
        }
        else
        {
            Place(share);
        }

        for (var i = 0; i < _steps.Length && IsAlive; time -= _steps[i++].Length)
            _steps[i].Seek(isOver ? _steps[i].Length : time);

        if (!isOver || !IsAlive)
            return;
        Kill();
        _completed?.Invoke();
    }

    private void Place(float share)
    {
        var node = Target!;
        if (!_hasBegun)
        {
            _hasBegun = true;
            _from = _placement switch
            {
                Placement.Position => node.Position,
                Placement.LocalPosition => node.LocalPosition,
                Placement.Scale => new(node.LocalScale, 0),
                Placement.Angle => new(node.LocalAngle, 0, 0),
                _ => new(node.Alpha, 0, 0),
            };
        }

        switch (_placement)
        {
            case Placement.Position: node.Position = Vector3.Lerp(_from, _to, share); break;
            case Placement.LocalPosition: node.LocalPosition = Vector3.Lerp(_from, _to, share); break;
            case Placement.Scale: node.LocalScale = Vector2.Lerp(_from.AsVector2(), _to.AsVector2(), share); break;
            case Placement.Angle: node.LocalAngle = float.Lerp(_from.X, _to.X, share); break;
            case Placement.Alpha: node.Alpha = float.Lerp(_from.X, _to.X, share); break;
        }
    }

    private float EndShare() => _swings && _passes % 2 == 0 ? 0 : 1;

    private float ShareAt(float time)
    {
        var passes = _seconds > 0 ? time / _seconds : 0;
        return _swings && passes % 2 >= 1 ? 1 - passes % 1 : passes % 1;
    }
}

/// <summary>The part of a node's placement that a tween of <see cref="NodeTweens"/> moves.</summary>
internal enum Placement { None, Position, LocalPosition, Scale, Angle, Alpha }
