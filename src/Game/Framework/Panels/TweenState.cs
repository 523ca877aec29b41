/*
 * Builds a matching pair of tweens for a panel's content child: Play starts the opening, while the
 * closing stays paused until ReversePlay. Callbacks given to SetStartCompleted and SetEndCompleted
 * gather in two fields and run once, when their tween completes. Where no tween was built, as with
 * NONE on a fresh instance, they run at once, so a caller can wait in the same way for a panel
 * without tweens.
 */
namespace CrateConvoy.Game.Framework.Panels;

public enum TweenPanelEnum { NONE, ALPHA, SCALE_BIG_NORMAL, LEFT_RIGTH }

/// <summary>A panel's opening and closing tweens, which run in real time, and who waits for them.</summary>
public sealed class TweenState
{
    private const float FadeSeconds = 0.5f;
    private const float Overshoot = 1.2f;
    private const float GrowSeconds = 0.4f;
    private const float SettleSeconds = 0.15f;
    private const float SlideSeconds = 0.3f;

    private static readonly Vector3 OffScreen = new(-1280, 0, 0);

    private Action? ActStart;
    private Action? ActEnd;

    public Tween? MySequenceStart { get; private set; }

    public Tween? MySequenceEnd { get; private set; }

    public void Play(BasePanel panel, TweenPanelEnum state)
    {
        var content = panel.Node.Child(BasePanel.ContentName)
            ?? throw new InvalidOperationException($"{panel.Node.Name} has no child '{BasePanel.ContentName}' to tween.");
        switch (state)
        {
            case TweenPanelEnum.ALPHA:
                content.Alpha = 0;
                Begin(
                    [content.TweenAlpha(1, FadeSeconds).Eased(Ease.Linear)],
                    [content.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear)]);
                break;
            case TweenPanelEnum.SCALE_BIG_NORMAL:
                // Opens from 0 to 1.2 in 0.4 s, then settles at 1 in 0.15 s, 0.55 s in all.
                // Closing mirrors this, swelling to 1.2 before it shrinks to 0.
                content.LocalScale = Vector2.Zero;
                Begin(
                    [content.TweenScale(Overshoot, GrowSeconds), content.TweenScale(1, SettleSeconds)],
                    [content.TweenScale(Overshoot, SettleSeconds), content.TweenScale(0, GrowSeconds)]);
                break;
            case TweenPanelEnum.LEFT_RIGTH:
                content.LocalPosition = OffScreen;
                Begin(
                    [content.TweenLocalPosition(Vector3.Zero, SlideSeconds)],
                    [content.TweenLocalPosition(OffScreen, SlideSeconds)]);
                break;
        }
    }

    public void ReversePlay()
    {
        // Ends an opening still under way first, so that the two tweens do not drive the same
        // content at once.
        MySequenceStart?.Finish();
        MySequenceEnd?.Play();
    }

    public void SetStartCompleted(Action completed)
    {
        ActStart += completed;
        if (MySequenceStart is null)
            RunOnce(ref ActStart);
    }

    public void SetEndCompleted(Action completed)
    {
        ActEnd += completed;
        if (MySequenceEnd is null)
            RunOnce(ref ActEnd);
    }

    private static void RunOnce(ref Action? waiting)
    {
        var callbacks = waiting;
        // Emptied before the call, so that a callback which registers another does not have it
        // wiped afterwards, and none runs twice.
        waiting = null;
        callbacks?.Invoke();
    }

    private void Begin(Tween[] opening, Tween[] closing)
    {
        MySequenceStart?.Kill();
        MySequenceEnd?.Kill();
        MySequenceStart = Tween.Sequence(opening).InRealTime().Then(() => RunOnce(ref ActStart));
        MySequenceEnd = Tween.Sequence(closing).InRealTime().Paused().Then(() => RunOnce(ref ActEnd));
    }
}
