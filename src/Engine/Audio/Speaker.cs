namespace CrateConvoy.Engine.Audio;

/// <summary>
/// Plays one sound at a time, in real time. It is silent while disabled, and a loop starts anew when enabled again;
/// a pause holds the sound where it is.
/// </summary>
public sealed class Speaker : Component
{
    public Sound? Sound;

    /// <summary>From 0 to 1; it counts from the next <see cref="Play"/> on.</summary>
    public float Volume = 1;

    public bool Loops;

    private IVoice? _voice;
    private bool _wasPlayed;
    private bool _isPaused;

    public void Play()
    {
        Stop();
        _wasPlayed = true;
        if (IsLive && Sound is not null && Volume > 0)
            _voice = Scene.Current.Host.Audio?.Play(Sound, Math.Min(Volume, 1), Loops);
    }

    public void Stop()
    {
        (_wasPlayed, _isPaused) = (false, false);
        Silence();
    }

    public void Pause()
    {
        _isPaused = true;
        _voice?.Pause();
    }

    /// <summary>Plays on from the pause. A loop that was silenced meanwhile starts anew, as it would when enabled.</summary>
    public void Resume()
    {
        if (!_isPaused)
            return;
        _isPaused = false;
        if (_voice is not null)
            _voice.Resume();
        else if (Loops && _wasPlayed)
            Play();
    }

    /// <summary>Destroys the speaker's node, but lets what is left of a one-shot sound ring out.</summary>
    public void Retire()
    {
        if (!Loops)
            _voice = null;
        Node.Destroy();
    }

    protected internal override void OnEnabled()
    {
        if (Loops && _wasPlayed && !_isPaused)
            Play();
    }

    protected internal override void OnDisabled() => Silence();

    private void Silence()
    {
        _voice?.Stop();
        _voice = null;
    }
}
