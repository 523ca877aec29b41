using Microsoft.Xna.Framework.Audio;

namespace CrateConvoy.Desktop;

/// <summary>The machine's sound output. A sound is handed to the device when first played, and stays there.</summary>
internal sealed class SoundDevice : IAudioSink
{
    private const int MaxVoices = 48;

    private readonly Dictionary<Sound, Bank> _banks = [];
    private readonly List<Voice> _voices = [];

    private SoundDevice() { }

    /// <summary>Null on a machine without one.</summary>
    public static SoundDevice? TryOpen()
    {
        try
        {
            SoundEffect.Initialize();
            return new();
        }
        catch (Exception fault) when (fault is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    public IVoice? Play(Sound sound, float volume, bool loops)
    {
        _voices.RemoveAll(static voice => voice.ReleaseIfOver());
        if (_voices.Count == MaxVoices)
            return null;
        if (!_banks.TryGetValue(sound, out var bank))
            _banks[sound] = bank = new(new(sound.ReadSamples(), Sound.SampleRate, AudioChannels.Mono), []);

        var player = bank.Idle.TryPop(out var idle) ? idle : bank.Effect.CreateInstance();
        (player.Volume, player.IsLooped) = (volume, loops);
        player.Play();
        _voices.Add(new(player, bank));
        return _voices[^1];
    }

    private sealed record Bank(SoundEffect Effect, Stack<SoundEffectInstance> Idle);

    /// <summary>
    /// Borrows a player from its sound's bank, and forgets it on return so that a late stop silences nobody else.
    /// </summary>
    private sealed class Voice(SoundEffectInstance player, Bank bank) : IVoice
    {
        private SoundEffectInstance? _player = player;

        public void Stop()
        {
            if (_player is null)
                return;
            _player.Stop();
            bank.Idle.Push(_player);
            _player = null;
        }

        public void Pause() => _player?.Pause();

        public void Resume() => _player?.Resume();

        public bool ReleaseIfOver()
        {
            if (_player?.State == SoundState.Stopped)
                Stop();
            return _player is null;
        }
    }
}
