namespace CrateConvoy.Engine.Ui;

/// <summary>Moves its content behind the content's parent, by drag or wheel, in real time. Past an end it springs back.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float PixelsPerNotch = 140;
    private const float Friction = 3.5f;
    private const float Spring = 14;
    private const float StretchShare = 0.35f;
    private const float VelocitySmoothing = 20;
    private const float RestingSpeed = 8;

    public Widget Content = null!;

    public bool Horizontal;

    public bool Vertical = true;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private Vector2 _reported = new(float.NaN);
    private bool _isDragged;

    /// <summary>Raised with the new <see cref="Position"/>.</summary>
    public event Action<Vector2>? Scrolled;

    public Widget Viewport => Content.Node.Parent!.Widget!;

    /// <summary>Which part shows: (0, 0) is the content's bottom left, (1, 1) its top right.</summary>
    public Vector2 Position
    {
        get
        {
            var (scrolled, range) = (Hidden, Range);
            return new(range.X > 0 ? scrolled.X / range.X : 0, range.Y > 0 ? scrolled.Y / range.Y : 0);
        }
        set
        {
            Content.Node.Find<IFitsContent>()?.FitContent();
            _velocity = default;
            Content.Shift((Hidden - Limited(value * Range)) * Axes);
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much longer the content is than the viewport.</summary>
    private Vector2 Range => Content.Size - Viewport.Size;

    /// <summary>How much of the content lies left of and below the viewport.</summary>
    private Vector2 Hidden => Viewport.Bounds.Min - Content.Node.LocalPosition.XY() - Content.Bounds.Min;

    /// <summary>The move that would bring the content back within its ends.</summary>
    private Vector2 Stretch => (Hidden - Limited(Hidden)) * Axes;

    void IDragHandler.OnDragBegan(PointerEvent pointer) => (_isDragged, _velocity) = (true, default);

    void IDragHandler.OnDragged(PointerEvent pointer)
    {
        var camera = Camera.Main;
        var move = camera.ScreenToLocal(pointer.Position, Viewport.Node)
            - camera.ScreenToLocal(pointer.Position - pointer.Delta, Viewport.Node);
        var before = Stretch;
        Content.Shift(move * Axes);
        Content.Shift((Stretch - before) * (1 - StretchShare));
        _draggedThisFrame += move * Axes;
    }

    void IDragHandler.OnDragEnded(PointerEvent pointer) => _isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        _velocity = default;
        Content.Shift((Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes * (notches * PixelsPerNotch));
        Content.Shift(Stretch);
    }

    protected internal override void OnDisabled() => (_isDragged, _velocity) = (false, default);

    protected internal override void OnLateFrame()
    {
        Content.Node.Find<IFitsContent>()?.FitContent();
        var seconds = Clock.RealDelta;
        if (!_isDragged)
            Glide(seconds);
        else if (seconds > 0)
            _velocity = Maths.Lerp(_velocity, _draggedThisFrame / seconds, seconds * VelocitySmoothing);
        _draggedThisFrame = default;

        if (Position != _reported)
            Scrolled?.Invoke(_reported = Position);
    }

    private void Glide(float seconds)
    {
        Content.Shift(_velocity * Axes * seconds);
        var stretch = Stretch;
        _velocity *= MathF.Exp(-seconds * (stretch == Vector2.Zero ? Friction : 2 * Spring));
        if (_velocity.Length() < RestingSpeed)
            _velocity = default;
        Content.Shift(stretch.Length() < 1 ? stretch : stretch * (1 - MathF.Exp(-seconds * Spring)));
    }

    // Content that is shorter than the viewport rests where its pivot says.
    private Vector2 Limited(Vector2 hidden)
    {
        var spare = Vector2.Min(Range, Vector2.Zero) * Content.Pivot;
        return Vector2.Clamp(hidden, spare, spare + Vector2.Max(Range, Vector2.Zero));
    }
}
