/*
 * Polls a press: the pointer handlers and OnDisabled only set PointDown, and OnFrame then steps
 * MoveValue and writes it to TransformScale as its scale.
 */
namespace CrateConvoy.Game.Framework.Widgets;

/// <summary>Shrinks its node while it is pressed, in game time.</summary>
public sealed class ButtonScale : Component, IPressHandler
{
    /// <summary>The smallest scale.</summary>
    public float ScaleValue = 0.8f;

    public float Speed = 1.5f;

    public float MoveValue { get; private set; } = 1;

    public bool PointDown { get; private set; }

    public Node? TransformScale { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => PointDown = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => PointDown = false;

    protected override void OnCreated() => TransformScale = Node;

    protected override void OnDisabled() => PointDown = false;

    protected override void OnFrame()
    {
        if (!TransformScale.Exists())
            return;
        // Kept between ScaleValue and 1: at the default speed of 1.5 per second, the way from 1 to
        // 0.8 takes about 0.13 seconds.
        MoveValue = Math.Max(ScaleValue, Math.Min(1, MoveValue + (PointDown ? -Clock.Delta : Clock.Delta) * Speed));
        TransformScale.LocalScale = new(MoveValue);
    }
}
