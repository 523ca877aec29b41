namespace CrateConvoy.Game.Framework.Sounds;

/// <summary>
/// All sound of the game: one music track, rationed one-shot sounds, and keyed sounds that never overlap themselves.
/// </summary>
public sealed class AudioManager : SingleInstance<AudioManager>
{
    public const string MusicSound = "MusicSound";
    public const string Sound = "Sound";
    public const string VibrateString = "Vibrate";
    public const string AudioMananger = "AudioManager";
    public const string ABPath = "Assets/AssetBundle/Project/Audio/";

    /// <summary>Game seconds that an unforced sound must keep from the sound before it.</summary>
    private const float ShortestGap = 0.3f;

    private readonly Dictionary<string, string> _paths = [];
    private Node? _gameObject;
    private Speaker? _music;

    public Node MyGameObject
    {
        get
        {
            Init();
            return _gameObject!;
        }
    }

    public Speaker MusicAudioSound
    {
        get
        {
            Init();
            return _music!;
        }
    }

    public bool IsMute { get; private set; }

    public Dictionary<string, Speaker> KeyAudioList { get; } = [];

    public int TempTag { get; set; }

    /// <summary>With this many speakers, the music's included, unforced sounds are dropped.</summary>
    public int MaxSound { get; set; } = 7;

    public double ToSoundTime { get; private set; }

    public bool MusicVolume { get => IsOn(MusicSound); set => SetMusicVolume(value); }

    public bool SoundVolume { get => IsOn(Sound); set => Store(Sound, value); }

    public bool Vibrate { get => IsOn(VibrateString); set => SetVibrate(value); }

    public override void Init()
    {
        if (_gameObject.Exists())
            return;
        _gameObject = Node.Create(AudioMananger);
        _music = CreateAudio("MusicSource");
        KeyAudioList.Clear();
    }

    public void SetMusicVolume(bool isOn)
    {
        Store(MusicSound, isOn);
        _music?.IsEnabled = isOn;
    }

    public void SetVibrate(bool isOn) => Store(VibrateString, isOn);

    /// <summary>The jolt of a heavy hit. The camera shakes whatever the setting says.</summary>
    public void SetVibrate()
    {
        CameraTweener.Instance.Tweener();
        if (Vibrate)
            NativeController.PlayVibrate(VibrateType.Short);
    }

    public void PlayMusicLoop(string path, float volume = 1)
    {
        if (LoadClip(path) is not { } clip)
        {
            DLog.PrintFrame("音乐未加载");
            return;
        }

        var music = MusicAudioSound;
        (music.Sound, music.Loops, music.Volume, music.IsEnabled) = (clip, true, volume, MusicVolume);
        music.Play();
    }

    /// <summary>Null when the sound is dropped. With sound switched off it still plays, silently, and still counts.</summary>
    public Speaker? PlaySound(string path, float volume = 1, bool force = false)
    {
        if (!force && (MyGameObject.Children.Count >= MaxSound || Clock.Time - ToSoundTime < ShortestGap))
            return null;
        ToSoundTime = Clock.Time;
        if (LoadClip(path) is not { } clip)
        {
            DLog.PrintFrame("音效未加载" + ABPath + path);
            return null;
        }

        var source = CreateAudio("Source");
        (source.Sound, source.Volume) = (clip, SoundVolume ? volume : 0);
        source.Play();

        // At raised game speed this comes before the sound's end, which must not be cut off.
        Timer.SetTimeout(clip.Length, source.Retire);
        return source;
    }

    /// <summary>A sound keyed by its own name.</summary>
    public Speaker? PlaySingleSound(string path, float volume = 1) => PlaySingleSound(path, volume, path, out _);

    /// <summary>
    /// Plays unless the key is busy. It stays busy for the clip's length in game time, until the timer <paramref
    /// name="tag"/>.
    /// </summary>
    public Speaker? PlaySingleSound(string path, float volume, string key, out int tag)
    {
        tag = 0;
        if (KeyAudioList.ContainsKey(key) || PlaySound(path, volume, force: true) is not { } source)
            return null;
        KeyAudioList[key] = source;
        tag = FreeLater(key, source.Sound!.Length);
        return source;
    }

    /// <summary>Silences a keyed sound. Its timer runs on, so the key stays busy until the sound would have ended.</summary>
    public void RemoveAudio(string path, int tag)
    {
        if (KeyAudioList.TryGetValue(path, out var source) && source.Exists())
            source.Remove();
        Timer.GetTimer(tag)?.Destory();
    }

    public void MusicIsMute(bool mute)
    {
        IsMute = mute;
        MyGameObject.IsActive = MusicAudioSound.Node.IsActive = !mute;
    }

    public Speaker CreateAudio(string nameSource) => Node.Create(nameSource, MyGameObject).Add<Speaker>();

    private static bool IsOn(string key) => Prefs.GetFloat(key, 1) == 1;

    private static void Store(string key, bool isOn) => Prefs.SetFloat(key, isOn ? 1 : 0);

    // Kept apart so that only a sound that really plays pays for the closure.
    private int FreeLater(string key, float seconds) => Timer.SetTimeout(seconds, () => KeyAudioList.Remove(key));

    private Sound? LoadClip(string name)
    {
        if (!_paths.TryGetValue(name, out var path))
            _paths[name] = path = ABPath + name + ".mp3";
        return ABResourceLoader.LoadAsset<Sound>(path);
    }
}
