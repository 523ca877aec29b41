namespace CrateConvoy.Game.Framework.Sounds;

/// <summary>Lets a clip on its node call for sounds.</summary>
public sealed class SoundCue : Component
{
    public void PlaySound(string name) => AudioManager.Instance.PlaySound(name, force: true);
}
