/*
 * Holds one pack, the records of the packs it needs, and the calls that read assets from it.
 * BundleManager sets the dependencies, calls Load, and calls UnLoad once nobody holds the record.
 * While no pack is open here, asking for an asset throws.
 */
using CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

namespace CrateConvoy.Game.Framework.Packs.ResourceFramework;

/// <summary>The record of one pack.</summary>
public abstract class ABundle : ACounted
{
    public Pack? assetBundle { get; protected set; }

    /// <summary>No pack of this game holds a whole scene.</summary>
    public bool isStreamedSceneAssetBundle => false;

    public ABundle[] dependencies { get; set; } = [];

    public abstract void Load();

    public virtual void UnLoad()
    {
        // Only this pack closes here; BundleManager.Release drops the dependencies afterwards.
        assetBundle?.Close();
        (assetBundle, done) = (null, false);
    }

    public virtual LoadRequest<Asset> LoadAssetAsync(string name, Type type)
    {
        // Checked now, so misuse throws at the call and not later, when the request's result is
        // taken.
        var pack = PackFor(name, nameof(LoadAssetAsync));
        return new(() => pack.Load(name, type));
    }

    public virtual Asset? LoadAsset(string name, Type type) => PackFor(name, nameof(LoadAsset)).Load(name, type);

    private Pack PackFor(string name, string operation) =>
        string.IsNullOrEmpty(name)
            ? throw Misuse(operation, "name is null")
            : assetBundle ?? throw Misuse(operation, "Bundle is null");
}

/// <summary>A pack that opens at once.</summary>
public sealed class Bundle : ABundle
{
    public override void Load()
    {
        if (assetBundle is not null)
            throw Misuse(nameof(Load), $"assetBundle not null , Url:{url}");
        assetBundle = BundleManager.instance.Open(url);
        done = true;
    }
}
