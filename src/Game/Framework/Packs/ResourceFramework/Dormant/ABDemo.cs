namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>Shows loading from a pack: its button opens a window under this node.</summary>
public sealed class ABDemo : Component
{
    private const string WindowPath = "Assets/AssetBundle/Demo/Prefabs/InstructionsWindow.prefab";

    public Button BtnOpen = null!;

    protected override void OnStarted() =>
        BtnOpen.Clicked += () => ABResourceLoader.LoadAsset<Template>(WindowPath)?.Instantiate(Node);
}

/// <summary>The window that <see cref="ABDemo"/> opens.</summary>
public sealed class InstructionsWindow : Component
{
    public Button BtnClose = null!;

    protected override void OnStarted() => BtnClose.Clicked += Node.Destroy;
}
