namespace CrateConvoy.Engine.Animation;

/// <summary>Shows a <see cref="RigData"/> and plays its animations, one at a time.</summary>
public sealed class Rig : Visual
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    public RigData Data = null!;

    /// <summary>An animation that starts by itself whenever the rig is enabled.</summary>
    public string Auto = "";

    public bool AutoLoop = true;

    /// <summary>Plays on while game time stands still.</summary>
    public bool RealTime;

    /// <summary>Seconds over which a new animation blends in.</summary>
    public float Mix = 0.1f;

    private readonly Queue<Playback> _queue = new();
    private Playback _current;
    private Playback _previous;
    private float _mixSeconds;

    /// <summary>Raised with the animation's name at the end of every pass. A listener may play another or hide the node.</summary>
    public event Action<string>? Completed;

    public float Speed { get; set; } = 1;

    /// <summary>The animation that shows, or "" for the rest pose.</summary>
    public string Current => _current.Animation?.Name ?? "";

    /// <summary>An animation is still in its first pass.</summary>
    public bool IsPlaying => _current.Animation is not null && _current.Passes == 0;

    public bool Has(string animation) => Data.Find(animation) is not null;

    public float LengthOf(string animation) => Data.Find(animation)?.Length ?? 0;

    /// <summary>Starts an animation from its beginning and forgets those that were queued.</summary>
    public void Play(string animation, bool loop = false, float? mix = null)
    {
        _queue.Clear();
        Begin(Prepare(animation, loop), mix ?? Mix);
    }

    /// <summary>Plays an animation once the current pass, and whatever is queued, is over.</summary>
    public void Queue(string animation, bool loop = false)
    {
        if (_current.Animation is null || (_current.IsOver && _queue.Count == 0))
            Play(animation, loop);
        else
            _queue.Enqueue(Prepare(animation, loop));
    }

    /// <summary>Shows the animation that was just started at once, without blending into it.</summary>
    public void SkipMix() => _mixSeconds = 0;

    protected internal override void OnEnabled()
    {
        if (Auto != "")
            Play(Auto, AutoLoop, mix: 0);
    }

    protected internal override void OnAnimate()
    {
        if (_current.Animation is not { } animation)
            return;

        var wasOver = _current.IsOver;
        _current.Time += (RealTime ? Clock.RealDelta : Clock.Delta) * Speed;
        if (wasOver || _current.Time < animation.Length * (_current.Passes + 1) - 1e-5)
            return;

        _current.Passes++;
        if (_queue.TryDequeue(out var next))
            Begin(next, Mix);
        Completed?.Invoke(animation.Name);
    }

    // Poses are only worked out here, so a run that draws nothing pays for none.
    protected internal override void Draw(in Brush brush)
    {
        var parts = Data.Parts;
        Span<Matrix3x2> toScreen = stackalloc Matrix3x2[parts.Length];
        Span<float> alpha = stackalloc float[parts.Length];
        var root = FlipY * brush.PixelsToScreen(Node);
        var mixed = _current.Time < _mixSeconds ? (float)_current.Time / _mixSeconds : 1;
        var (now, before) = (_current.TimeInPass, _previous.TimeInPass);
        for (var i = 0; i < parts.Length; i++)
        {
            var pose = PoseOf(i, _current.Animation, now);
            if (mixed < 1)
                pose = Pose.Lerp(PoseOf(i, _previous.Animation, before), pose, mixed);
            var parent = parts[i].Parent;
            toScreen[i] = Maths.Placement(pose.Position, pose.Angle, pose.Scale) * (parent < 0 ? root : toScreen[parent]);
            alpha[i] = pose.Alpha * (parent < 0 ? brush.Alpha : alpha[parent]);
        }

        var shading = Shading;
        foreach (var i in Data.DrawOrder)
        {
            if (alpha[i] > 0)
                brush.List.Add(parts[i].Sprite!, FlipY * toScreen[i], Color.Faded(alpha[i]), shading);
        }
    }

    private Pose PoseOf(int part, RigAnimation? animation, float time)
    {
        var pose = Data.Parts[part].Rest;
        foreach (var curve in animation?.Curves[part] ?? [])
            pose.Apply(curve, time);
        return pose;
    }

    private Playback Prepare(string name, bool loop) => new()
    {
        Animation = Data.Find(name) ?? throw new KeyNotFoundException($"The rig '{Data.Name}' has no animation '{name}'."),
        Loops = loop,
    };

    private void Begin(Playback next, float mix) =>
        (_previous, _current, _mixSeconds) = (_current, next, _current.Animation is null ? 0 : mix);

    private struct Playback
    {
        public RigAnimation? Animation;
        public bool Loops;
        public double Time;
        public int Passes;

        public readonly bool IsOver => !Loops && Passes > 0;

        public readonly float TimeInPass =>
            Animation is null ? 0 : (float)(Loops ? Time % Animation.Length : Math.Min(Time, Animation.Length));
    }
}
