/*
 * Flips the audio and vibration flags that AudioManager holds, and redraws the open and close
 * marks from those flags, so the panel keeps no copy of them. OnStart wires the buttons and
 * OnClear unwires them. Taps on the title and on two of the switches are also counted, and the
 * counts are compared with a build setting when the panel is closed by its X button.
 */
namespace CrateConvoy.Game.Screens.Meta.Options;

/// <summary>The switches for music, sound and shaking, the language, and the terms and privacy pages.</summary>
public sealed class Setting : BasePanel
{
    /// <summary>Despite its name, this switches the music.</summary>
    public Button BtnSound = null!;

    /// <summary>Despite its name, this switches the sound effects.</summary>
    public Button BtnMusic = null!;

    public Button BtnVibrate = null!;
    public Button BtnX = null!;
    public Node ObjMusicClose = null!;
    public Node ObjMusicOpen = null!;
    public Node ObjSoundClose = null!;
    public Node ObjSoundOpen = null!;
    public Node ObjVibrateClose = null!;
    public Node ObjVibrateOpen = null!;
    public Button BtnPrivate = null!;
    public Button BtnUserAgreement = null!;
    public Button BtnTitle = null!;

    /// <summary>
    /// The counters follow the button names, not what the buttons switch: _soundTaps counts
    /// BtnSound, which flips the music.
    /// </summary>
    private int _titleTaps;
    private int _soundTaps;
    private int _musicTaps;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnStart(object[] data)
    {
        BtnTitle.Clicked += () => _titleTaps++;
        BtnSound.Clicked += () => (Audio.MusicVolume, _soundTaps) = (!Audio.MusicVolume, _soundTaps + 1);
        BtnMusic.Clicked += () => (Audio.SoundVolume, _musicTaps) = (!Audio.SoundVolume, _musicTaps + 1);
        BtnVibrate.Clicked += () => Audio.Vibrate = !Audio.Vibrate;
        // Added after the flipping handlers, because handlers run in the order they were added and
        // the marks must show the new values.
        Array.ForEach([BtnSound, BtnMusic, BtnVibrate], button => button.Clicked += ShowMarks);
        BtnX.Clicked += OnX;
        BtnUserAgreement.Clicked += () => TextPage.Open("terms.title", "terms.text");
        BtnPrivate.Clicked += () => TextPage.Open("privacy.title", "privacy.text");
        ShowMarks();
        // The settings don't stay open over a running guide.
        if (UIManager.Instance.IsPanelShowing<Guide>())
            ClosePanel();
    }

    /// <summary>
    /// Most handlers are lambdas that are kept nowhere, so they can't be removed one by one.
    /// </summary>
    protected override void OnClear() =>
        Array.ForEach([BtnTitle, BtnSound, BtnMusic, BtnVibrate, BtnX, BtnUserAgreement, BtnPrivate],
            button => button.ClearListeners());

    private void ShowMarks()
    {
        (ObjMusicOpen.IsActive, ObjMusicClose.IsActive) = (Audio.MusicVolume, !Audio.MusicVolume);
        (ObjSoundOpen.IsActive, ObjSoundClose.IsActive) = (Audio.SoundVolume, !Audio.SoundVolume);
        (ObjVibrateOpen.IsActive, ObjVibrateClose.IsActive) = (Audio.Vibrate, !Audio.Vibrate);
    }

    private void OnX()
    {
        // Three title taps, two on BtnSound and one on BtnMusic make "3,2,1"; the order of the
        // taps doesn't matter.
        if ($"{_titleTaps},{_soundTaps},{_musicTaps}" == BuildSettings.Get("debugTapCode"))
            Log.Info("打开GM");
        ClosePanel();
    }
}

public sealed class SettingManager : SingleInstance<SettingManager>;

public sealed class SettingEvent : PanelEvent<SettingEvent>;
