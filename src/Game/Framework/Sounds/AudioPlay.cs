namespace CrateConvoy.Game.Framework.Sounds;

/// <summary>Plays a sound once, when its node starts.</summary>
public sealed class AudioPlay : Component
{
    public Sound? Audio;

    protected override void OnStarted()
    {
        if (Audio is null || !AudioManager.Instance.SoundVolume)
            return;
        var speaker = Node.Add<Speaker>();
        speaker.Sound = Audio;
        speaker.Play();
    }
}
