/*
 * Puts off opening a pack: Load only makes a request, and BundleManager calls Update until the
 * pack is open and its dependencies are done.
 */
namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>A pack that opens over several frames.</summary>
public abstract class ABundleAsync : ABundle
{
    /// <returns>Whether it has opened.</returns>
    public abstract bool Update();
}

public sealed class BundleAsync : ABundleAsync
{
    private LoadRequest<Pack>? _request;

    public override void Load()
    {
        if (_request is not null)
            throw Misuse(nameof(Load), $"assetBundle not null , Url:{url}");
        _request = new(() => BundleManager.instance.Open(url));
    }

    public override void UnLoad()
    {
        // A request whose result was never taken has opened nothing, so dropping it leaves no pack
        // to close.
        _request = null;
        base.UnLoad();
    }

    public override bool Update()
    {
        if (!done && _request is { IsDone: true } && Array.TrueForAll(dependencies, static needed => needed.done))
            (assetBundle, done) = (_request.Result, true);
        return done;
    }
}
