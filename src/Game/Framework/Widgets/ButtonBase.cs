/*
 * Ties a button's press feedback and its disabled look together. OnCreated records the node's
 * scale as the resting scale, and the pointer handlers tween to that scale times a factor.
 * OnDisabled stops the tween and puts the resting scale back. SetButtonEnable joins the gray
 * shading with the input switch, while SetGray changes the look alone.
 */
namespace CrateConvoy.Game.Framework.Widgets;

/// <summary>The game's button: it gives way under the pointer, and turns gray while disabled.</summary>
public sealed class ButtonBase : Button, IPressHandler
{
    private const float PressedScale = 0.95f;
    private const float PressSeconds = 0.1f;

    public bool scaleAnimation = true;

    public bool hasAudio = true;

    private float startScaleX = 1;
    private float startScaleY = 1;
    private Tween? _press;

    public void SetButtonEnable(bool value)
    {
        SetGray(!value);
        IsEnabled = value;
    }

    public void SetGray(bool value)
    {
        SetChildrenImageGray(value);
        SetChildrenTextGray(value);
    }

    public void SetChildrenImageGray(bool value) => SetChildrenGray<Image>(value);

    public void SetChildrenTextGray(bool value) => SetChildrenGray<Label>(value);

    public void SetStartScale(float scaleX, float scaleY) => (startScaleX, startScaleY) = (scaleX, scaleY);

    public void PlayAudioEffect() { }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => ScaleTo(PressedScale);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => ScaleTo(1);

    protected override void OnCreated() => SetStartScale(Node.LocalScale.X, Node.LocalScale.Y);

    // A button that goes away under the pointer hears of no release.
    protected override void OnDisabled()
    {
        // Null means no press tween was started since creation or the last disable, so the node's
        // scale is left alone.
        if (_press is null)
            return;
        _press.Kill();
        (_press, Node.LocalScale) = (null, new(startScaleX, startScaleY));
    }

    private void SetChildrenGray<T>(bool value) where T : Graphic =>
        Node.FindAllBelow<T>().ForEach(MaterialManager.Instance.For(value).ApplyTo);

    private void ScaleTo(float factor)
    {
        if (!scaleAnimation)
            return;
        // Two live tweens would both write the scale, so a quick release has to end the press
        // first.
        _press?.Kill();
        // The factor applies to the resting scale: a node resting at 2 shrinks to 1.9, not to
        // 0.95.
        _press = Node.TweenScale(new Vector2(startScaleX, startScaleY) * factor, PressSeconds).Eased(Ease.Linear).InRealTime();
    }
}
