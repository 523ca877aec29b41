namespace CrateConvoy.Engine.Audio;

/// <summary>The sound device. The game never asks it anything, so it plays the same without one.</summary>
public interface IAudioSink
{
    /// <summary>Starts a sound at a volume from 0 to 1. Null when the device has no room for another.</summary>
    IVoice? Play(Sound sound, float volume, bool loops);
}

/// <summary>One playing of a sound.</summary>
public interface IVoice
{
    /// <summary>Ends the sound, if it has not ended by itself, and frees what it held.</summary>
    void Stop();

    /// <summary>Holds the sound where it is.</summary>
    void Pause();

    /// <summary>Plays a held sound on from where it was held.</summary>
    void Resume();
}
