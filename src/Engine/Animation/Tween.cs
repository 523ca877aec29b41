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
        foreach (var step in steps)
            step.IsStep = true;
        return new(Array.Find(steps, step => step.Target is not null)?.Target, steps.Sum(step => step.Length), null, steps);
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
        _apply ??= _begin?.Invoke();
        _apply?.Invoke(_ease.At(isOver ? EndShare() : ShareAt(Math.Max(time, 0))));
        for (var i = 0; i < _steps.Length && IsAlive; time -= _steps[i++].Length)
            _steps[i].Seek(isOver ? _steps[i].Length : time);

        if (!isOver || !IsAlive)
            return;
        Kill();
        _completed?.Invoke();
    }

    private float EndShare() => _swings && _passes % 2 == 0 ? 0 : 1;

    private float ShareAt(float time)
    {
        var passes = _seconds > 0 ? time / _seconds : 0;
        return _swings && passes % 2 >= 1 ? 1 - passes % 1 : passes % 1;
    }
}
