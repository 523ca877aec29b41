/*
 * Ties one asset to the pack that holds it, and makes copies of it when it is a template. Resource
 * opens the pack record and reads the asset at once, ResourceAsync over later updates; both end in
 * Finish, which marks the record done and runs the callbacks. ResourceManager sets the
 * dependencies before Load and calls UnLoad when no holder is left.
 */
using CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

namespace CrateConvoy.Game.Framework.Packs.ResourceFramework;

/// <summary>The record of one asset.</summary>
public abstract class AResource : ACounted, IResource
{
    public virtual Asset? asset { get; protected set; }

    public ABundle? bundle { get; private set; }

    public AResource[] dependencies { get; set; } = [];

    public ResourceAwaiter? awaiter { get; set; }

    public Action<AResource>? finishedCallback { get; set; }

    /// <summary>For a routine to wait on.</summary>
    public Wait Loaded => Wait.Until(() => done);

    public virtual Asset? GetAsset() => asset;

    public virtual Node? Instantiate(bool autoUnload = false) => Copy(null, null, autoUnload);

    public virtual Node? Instantiate(Vector3 position, float angle, bool autoUnload = false)
    {
        var copy = Copy(null, position, autoUnload);
        copy?.LocalAngle = angle;
        return copy;
    }

    public virtual Node? Instantiate(Node parent, bool instantiateInWorldSpace, bool autoUnload = false)
    {
        var copy = Copy(instantiateInWorldSpace ? null : parent, null, autoUnload);
        if (instantiateInWorldSpace)
            copy?.SetParent(parent);
        return copy;
    }

    public abstract void Load();

    public virtual void UnLoad()
    {
        // Comes first because it reads bundle, which is cleared below.
        ReleaseAsset();
        if (bundle is not null)
            BundleManager.instance.UnLoad(bundle);
        (bundle, awaiter, finishedCallback) = (null, null, null);
    }

    public virtual void LoadAsset() => Finish(BundleFor(nameof(LoadAsset)).LoadAsset(url, typeof(Asset)));

    public virtual T? GetAsset<T>() where T : Asset
    {
        if (typeof(T) == typeof(Sprite) && asset is not Sprite && bundle is { done: true })
        {
            // The asset was read as a plain Asset, so a sprite needs a second read by its own
            // type; the first result is let go before it is replaced.
            ReleaseAsset();
            asset = bundle.LoadAsset(url, typeof(Sprite));
        }

        return asset as T;
    }

    protected void OpenBundle(bool async)
    {
        if (string.IsNullOrEmpty(url))
            throw Misuse(nameof(Load), "url is null");
        if (bundle is not null)
            throw Misuse(nameof(Load), "bundle not null");
        if (!ResourceManager.instance.ResourceBunldeDic.TryGetValue(url, out var bundleUrl))
            throw Misuse(nameof(Load), "bundleUrl is null");
        bundle = async ? BundleManager.instance.LoadAsync(bundleUrl) : BundleManager.instance.Load(bundleUrl);
    }

    protected ABundle BundleFor(string operation) => bundle ?? throw Misuse(operation, "bundle is null");

    protected void Finish(Asset? loaded)
    {
        (asset, done) = (loaded, true);
        var callback = finishedCallback;
        // Cleared before the call, so each callback runs once. A null asset still counts as done,
        // so waiters are not left hanging.
        finishedCallback = null;
        callback?.Invoke(this);
    }

    private void ReleaseAsset()
    {
        // Templates are not handed back to the pack; for them only the field is cleared.
        if (asset is not (null or Template))
            bundle?.assetBundle?.Release(asset);
        asset = null;
    }

    private Node? Copy(Node? parent, Vector3? position, bool autoUnload)
    {
        // Null for a missing asset or one that is not a template; no AutoUnload is added then, and
        // the reference stays with the caller.
        var copy = (asset as Template)?.Instantiate(parent, position);
        // Each such copy gives back one reference, so two copies from a single Load would drop one
        // too many.
        if (autoUnload)
            copy?.Add<AutoUnload>().resource = this;
        return copy;
    }
}

/// <summary>An asset that loads at once.</summary>
public sealed class Resource : AResource
{
    public override void Load()
    {
        OpenBundle(async: false);
        LoadAsset();
    }
}
