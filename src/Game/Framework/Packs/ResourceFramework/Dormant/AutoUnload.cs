namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>Gives back one reference to a template when the copy that it sits on is destroyed.</summary>
public sealed class AutoUnload : Component
{
    public IResource? resource { get; set; }

    protected override void OnDestroyed()
    {
        if (resource is not null)
            ResourceManager.instance.Unload(resource);
    }
}
