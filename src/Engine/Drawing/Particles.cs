namespace CrateConvoy.Engine.Drawing;

/// <summary>Throws out small sprites that fly, fade and end. Distances are pixels of art; a pair of numbers is a range.</summary>
public sealed class Particles : Visual
{
    public Sprite Sprite = null!;

    /// <summary>Particles a second while it plays.</summary>
    public float Rate;

    /// <summary>Particles at the start of each pass.</summary>
    public int Burst;

    public int MaxCount = 64;

    /// <summary>Seconds of one pass.</summary>
    public float Duration = 1;

    public bool Loop;

    /// <summary>Starts by itself whenever it is enabled.</summary>
    public bool Auto = true;

    public bool RealTime;

    /// <summary>Particles stay behind in the world when the node moves.</summary>
    public bool StayBehind;

    public Vector2 Life = new(0.5f);

    public Vector2 Speed = new(100);

    /// <summary>Degrees from the node's x axis.</summary>
    public Vector2 Direction = new(0, 360);

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin;

    public Vector2 Scale = Vector2.One;

    /// <summary>What the scale has been multiplied by at the end of a particle's life.</summary>
    public float Growth = 1;

    /// <summary>The size of the rectangle in which particles appear.</summary>
    public Vector2 Area;

    public float Gravity;

    public float Drag;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;

    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    public void Play() => (IsPlaying, _time, _owed) = (true, 0, Burst);

    /// <summary>Makes no more particles; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnabled()
    {
        if (Auto)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        _particles.Clear();
    }

    protected internal override void OnAnimate()
    {
        var delta = RealTime ? Clock.RealDelta : Clock.Delta;
        for (var i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * delta)) * Maths.Clamp01(1 - Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Age += delta;
            _particles[i] = particle;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
        if (!IsPlaying)
            return;

        for (_owed += Rate * delta; _owed >= 1; _owed--)
            Emit();
        _time += delta;
        if (_time >= Duration)
            (IsPlaying, _time, _owed) = (Loop, 0, _owed + Burst);
    }

    protected internal override void Draw(in Brush brush)
    {
        var toScreen = StayBehind ? Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit) * brush.View : brush.PixelsToScreen(Node);
        foreach (var particle in _particles)
        {
            var share = particle.Age / particle.Life;
            var scale = particle.Scale * float.Lerp(1, Growth, share);
            var place = Maths.Placement(particle.Position, particle.Spin * (particle.Age + particle.Life), new(scale));
            brush.List.Add(Sprite, place * toScreen, Color.Faded(brush.Alpha * Math.Min(1, 2.5f * (1 - share))), Shading);
        }
    }

    private static float Pick(Vector2 range) => float.Lerp(range.X, range.Y, Scene.Current.CosmeticRandom.NextSingle());

    private void Emit()
    {
        if (_particles.Count >= MaxCount)
            return;
        var position = Area * new Vector2(Pick(new(-0.5f, 0.5f)), Pick(new(-0.5f, 0.5f)));
        var heading = Pick(Direction);
        if (StayBehind)
            (position, heading) = (position + Node.Position.XY() * Screen.PixelsPerUnit, heading + Node.Angle);
        _particles.Add(new(position, Maths.Direction(heading) * Pick(Speed), Pick(Life), Pick(Scale), Pick(Spin), Age: 0));
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Life, float Scale, float Spin, float Age);
}
