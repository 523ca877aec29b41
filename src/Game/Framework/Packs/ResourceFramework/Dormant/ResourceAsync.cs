/*
 * Loads an asset in steps driven by ResourceManager.Update: Load asks for the pack, and later
 * updates request the asset and then finish it.
 */
namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>An asset that loads over several frames.</summary>
public abstract class AResourceAsync : AResource
{
    /// <returns>Whether it has loaded.</returns>
    public abstract bool Update();

    public abstract void LoadAssetAsync();
}

public sealed class ResourceAsync : AResourceAsync
{
    private LoadRequest<Asset>? _request;

    public override void Load() => OpenBundle(async: true);

    public override void UnLoad()
    {
        _request = null;
        base.UnLoad();
    }

    public override void LoadAssetAsync() => _request = BundleFor(nameof(LoadAssetAsync)).LoadAssetAsync(url, typeof(Asset));

    public override bool Update()
    {
        if (done || bundle is not { done: true } || !Array.TrueForAll(dependencies, static needed => needed.done))
            return done;
        // One step per update: asked for in frame 10 with no dependencies to wait for, a new pack
        // opens in frame 11, where this request is made, and the asset finishes in 12.
        if (_request is null)
            LoadAssetAsync();
        else if (_request.IsDone)
            Finish(_request.Result);
        return done;
    }
}
