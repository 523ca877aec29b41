using CrateConvoy.Game.Framework.Packs.ResourceFramework;

namespace CrateConvoy.Game.Framework.Packs;

/// <summary>Gives the loader its frames, and switches its editor mode off for the running game.</summary>
public sealed class ABResourceLoaderConfig : Component
{
    public bool IsEditorLoadAsset = true;

    public static ABResourceLoaderConfig? Instance { get; private set; }

    protected override void OnCreated() => (Instance, IsEditorLoadAsset) = (this, false);

    protected override void OnFrame() => ResourceManager.instance.Update();

    protected override void OnLateFrame() => ResourceManager.instance.LateUpdate();
}
