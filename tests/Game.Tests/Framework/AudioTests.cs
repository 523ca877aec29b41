/*
 * Checks how AudioManager limits repeated sounds, holds the key of a keyed sound, changes music
 * and pauses it under the intro. The tests move time on through Player and then ask for a sound
 * again, where null means refused. The intro test puts in its own Device, whose voices add up the
 * seconds they have played, so that a pause can be measured.
 */
namespace CrateConvoy.Game.Tests.Framework;

public sealed class AudioTests : GameTest
{
    private static AudioManager Audio => AudioManager.Instance;

    [GameFact]
    public void Unforced_sounds_keep_their_gap_and_their_cap_even_with_sound_off()
    {
        Audio.SoundVolume = false;
        Player.Seconds(1);
        // A muted sound still gets a source, at volume 0, and so counts towards the gap that
        // refuses the next one.
        Assert.Equal(0, Audio.PlaySound("Win")!.Volume);
        Player.Seconds(0.2f);
        Assert.Null(Audio.PlaySound("Win"));

        // Forced plays ignore the limits but are counted, so the unforced one half a second later
        // is refused. Three seconds on there is room again.
        for (var i = 0; i < 5; i++)
            Assert.NotNull(Audio.PlaySound("Win", 1, force: true));
        Player.Seconds(0.5f);
        Assert.Null(Audio.PlaySound("Win"));

        Player.Seconds(3);
        Assert.NotNull(Audio.PlaySound("Win"));
    }

    [GameFact]
    public void A_stopped_keyed_sound_keeps_its_key_until_it_would_have_ended()
    {
        var source = Audio.PlaySingleSound("FlameAttack", 1, "burn", out var tag)!;
        Audio.RemoveAudio("burn", tag);
        Player.Frames(1);
        Assert.False(source.Exists());
        // The source is gone, yet its key stays taken for the full length of the sound. Stopping
        // and restarting quickly therefore cannot stack it.
        Assert.Null(Audio.PlaySingleSound("FlameAttack", 1, "burn", out _));

        Player.Seconds(source.Sound!.Length + 0.1f);
        Assert.NotNull(Audio.PlaySingleSound("FlameAttack", 1, "burn", out _));
    }

    [GameFact]
    public void Music_that_is_off_changes_track_silently_and_a_missing_track_changes_nothing()
    {
        Assert.True(Audio.MusicVolume);
        Audio.MusicVolume = false;
        Audio.PlayMusicLoop("MusicBoss");
        Audio.PlayMusicLoop("NoSuchTrack");

        Assert.Equal(("MusicBoss", false), (Audio.MusicAudioSound.Sound!.Name, Audio.MusicAudioSound.IsEnabled));
    }

    [GameFact]
    public void The_intro_holds_the_music_and_it_plays_on_from_there_when_the_intro_closes()
    {
        var device = new Device();
        Player.Host.Audio = device;
        Player.LaunchAtHome();
        var music = device.Voices.FindLast(static voice => voice.Loops)!;
        Player.Seconds(2);
        var heard = music.Seconds;

        var intro = UIManager.Instance.OpenPanel<GameOpen>([null]);
        Player.Seconds(3);
        Assert.Equal(heard, music.Seconds, 0.001);
        Player.Tap(intro.BtnX);
        Player.Seconds(1);

        // The same voice shows that the music was resumed and not started anew.
        Assert.Same(music, device.Voices.FindLast(static voice => voice.Loops));
        Assert.Equal(heard + 1, music.Seconds, 0.05);
    }

    /// <summary>A sound device whose voices count the seconds they have played.</summary>
    private sealed class Device : IAudioSink
    {
        public List<Voice> Voices { get; } = [];

        public IVoice? Play(Sound sound, float volume, bool loops)
        {
            Voices.Add(new(loops));
            return Voices[^1];
        }

        public sealed class Voice(bool loops) : IVoice
        {
            /// <summary>
            /// Holds the seconds of the stretches already finished; _since is the start of the
            /// running one, or null while paused.
            /// </summary>
            private double _played;
            private double? _since = Clock.RealTime;

            public bool Loops => loops;

            /// <summary>
            /// While paused the subtraction gives null and counts as 0. With 2 seconds played, a
            /// start at 10 and the clock at 13, the result is 5.
            /// </summary>
            public double Seconds => _played + (Clock.RealTime - _since ?? 0);

            public void Stop() => Pause();

            /// <summary>
            /// The right side is evaluated first, so Seconds still sees the old _since. A second
            /// pause adds nothing.
            /// </summary>
            public void Pause() => (_played, _since) = (Seconds, null);

            /// <summary>
            /// A voice that is already running keeps its start, so an extra resume loses no time.
            /// </summary>
            public void Resume() => _since ??= Clock.RealTime;
        }
    }
}
