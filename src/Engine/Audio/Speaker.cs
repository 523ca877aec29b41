namespace CrateConvoy.Engine.Audio;

/// <summary>
/// Plays one sound at a time, in real time. It is silent while disabled, and a loop starts anew when enabled again.
/// </summary>
public sealed class Speaker : Component
{
    public Sound? Sound;

    /// <summary>From 0 to 1; it counts from the next <see cref="Play"/> on.</summary>
    public float Volume = 1;

    public bool Loops;

    private IVoice? _voice;
    private bool _wasPlayed;

    public void Play()
    {
        Stop();
        _wasPlayed = true;
        if (IsLive && Sound is not null && Volume > 0)
            _voice = Scene.Current.Host.Audio?.Play(Sound, Math.Min(Volume, 1), Loops);
    }

    public void Stop()
    {
        _wasPlayed = false;
        Silence();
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
        if (Loops && _wasPlayed)
            Play();
    }

    protected internal override void OnDisabled() => Silence();

    private void Silence()
    {
        _voice?.Stop();
        _voice = null;
    }
}
