/*
 * Suspends the game clock while a placeholder covers the canvas, and tells its opener what
 * happened through three events. Open sets the card up and returns it, and only then can the
 * caller subscribe, so Appeared relies on OnStarted running after Open has returned. A timed card
 * counts down, raises Earned and closes itself, while the buttons lead straight to Close.
 */
namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>Covers the window in place of an advertisement. Behind it the game is suspended, as on a phone.</summary>
public sealed class AdCard : Component
{
    public Button Picture = null!;
    public Button BtnX = null!;
    public Button BtnContinue = null!;
    public Node Countdown = null!;
    public Label TextSeconds = null!;
    public Image Fill = null!;

    private float? _rewardSeconds;

    public event Action? Appeared, Earned, Closed;

    public static bool IsShowing => Clock.IsSuspended;

    /// <param name="rewardSeconds">After that long it pays and closes by itself. Without it, it waits to be closed.</param>
    public static AdCard Open(float? rewardSeconds)
    {
        var card = Library.Get<Template>("Prefabs/AdCard").Instantiate(UIManager.Instance.ToCanvas.Node).Get<AdCard>();
        card._rewardSeconds = rewardSeconds;
        card.Countdown.IsActive = rewardSeconds is not null;
        card.BtnContinue.Node.IsActive = rewardSeconds is null;
        return card;
    }

    protected override void OnCreated()
    {
        Clock.IsSuspended = true;
        BtnX.Clicked += Close;
        BtnContinue.Clicked += Close;
    }

    protected override void OnStarted()
    {
        Scene.Current.ChangeFocus(false);
        Appeared?.Invoke();
        if (_rewardSeconds is { } seconds)
            Run(CountDown(seconds));
    }

    private IEnumerator<Wait> CountDown(float seconds)
    {
        // Counts real time, because the game clock is suspended while the card is up.
        for (var left = seconds; left > 0; left -= Clock.RealDelta)
        {
            // Rounding up keeps the last number at 1: with 2.4 of 3 seconds left it shows 3, and
            // the bar is 0.2 full.
            TextSeconds.Show($"{(int)MathF.Ceiling(left)}");
            Fill.Fill = 1 - left / seconds;
            yield return Wait.Frame;
        }

        Earned?.Invoke();
        Close();
    }

    private void Close()
    {
        Node.IsActive = false;
        Node.Destroy();
        // Clock and focus are restored before Closed is raised, so its handlers run in a resumed
        // game and already find IsShowing false.
        Clock.IsSuspended = false;
        Scene.Current.ChangeFocus(true);
        Closed?.Invoke();
    }
}
