/*
 * Finds the button when the node starts, if there is one. The sound is keyed "Click", so a click
 * while that key is busy stays silent.
 */
namespace CrateConvoy.Game.Framework.Sounds;

/// <summary>Gives the button on its node the click sound.</summary>
public sealed class AudioClick : Component
{
    public float AudioSize = 1;

    public Button? BtnClick { get; private set; }

    protected override void OnStarted()
    {
        BtnClick = Node.Find<Button>();
        BtnClick?.Clicked += () => AudioManager.Instance.PlaySingleSound("Click", AudioSize);
    }

    protected override void OnDestroyed() => BtnClick?.ClearListeners();
}
