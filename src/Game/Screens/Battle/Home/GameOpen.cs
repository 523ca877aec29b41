namespace CrateConvoy.Game.Screens.Battle.Home;

/// <summary>The intro of a first launch. Its one argument is what to do when it ends, by itself or by a press.</summary>
public sealed class GameOpen : BasePanel
{
    public Button BtnX = null!;

    /// <summary>Seconds until it ends by itself.</summary>
    public float ToDestroy = 10;

    private bool _hasEnded;

    public Action? ToCompleted { get; private set; }

    protected override void OnStart(object[] data)
    {
        ToCompleted = (Action?)data[0];
        BtnX.Clicked += End;
        this.DealtyTimer(ToDestroy, End);
        AudioManager.Instance.MusicAudioSound.Pause();
    }

    protected override void OnClear() => AudioManager.Instance.MusicAudioSound.Resume();

    private void End() => _hasEnded.ToBoolAction(() =>
    {
        ToCompleted?.Invoke();
        ClosePanel();
    });
}

/// <summary>Lets the intro's clip report how far it was watched.</summary>
public sealed class GameOpenEvent : Component
{
    public void PostEventFunc(int state) => PostEvent.GameOpenState(state);
}

public sealed class GameOpenManager : SingleInstance<GameOpenManager>;
