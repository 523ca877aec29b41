/*
 * Opens packs on demand and shares each one between its holders by counting references. Load and
 * LoadAsync return the cached record or create one, which takes a reference on each pack it needs.
 * UnLoad only takes a reference away; a record with none left waits in a queue until LateUpdate
 * closes it. Initialize has to come first, as it sets the path callback and reads the manifest of
 * dependencies.
 */
using CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

namespace CrateConvoy.Game.Framework.Packs.ResourceFramework;

/// <summary>Keeps the opened packs by name. Opening one first opens those that it depends on.</summary>
public sealed class BundleManager
{
    private readonly Dictionary<string, ABundle> m_BundleDic = [];
    private readonly List<ABundleAsync> m_AsyncList = [];
    private readonly List<ABundle> m_NeedUnloadList = [];
    private Func<string, string>? m_GetFileCallback;
    private PackManifest? m_AssetBundleManifest;

    public static BundleManager instance { get; } = new();

    /// <summary>Where a pack begins in its file.</summary>
    public ulong offset { get; private set; }

    public void Initialize(string platform, Func<string, string>? getFileCallback, ulong offset)
    {
        (m_GetFileCallback, this.offset) = (getFileCallback, offset);
        m_AssetBundleManifest = PackLibrary.Current.Open(GetFileUrl(platform)).LoadAll().FirstOrDefault() as PackManifest
            ?? throw new InvalidOperationException("BundleManager.Initialize() AssetBundleManifest load fail.");
    }

    public string GetFileUrl(string url) =>
        m_GetFileCallback?.Invoke(url)
            ?? throw new InvalidOperationException("BundleManager.GetFileUrl() m_GetFileCallback is null.");

    public ABundle Load(string url) => Load(url, async: false);

    public ABundle LoadAsync(string url) => Load(url, async: true);

    public void UnLoad(ABundle? bundle) =>
        ACounted.Drop(bundle ?? throw new ArgumentException("BundleManager.UnLoad() bundle is null."), m_NeedUnloadList);

    public void Update() => m_AsyncList.RemoveAll(static bundle => bundle.Update());

    public void LateUpdate() => ACounted.Drain(m_NeedUnloadList, static bundle => instance.Release(bundle));

    internal Pack Open(string url) => PackLibrary.Current.Open(GetFileUrl(url), (long)offset);

    private ABundle Load(string url, bool async) =>
        m_BundleDic.TryGetValue(url, out var bundle) ? ACounted.Hold(bundle, m_NeedUnloadList) : Create(url, async);

    private ABundle Create(string url, bool async)
    {
        // Stored before its dependencies load, so packs that need each other find this record
        // instead of recursing without end.
        var bundle = m_BundleDic[url] = async ? new BundleAsync { url = url } : new Bundle { url = url };
        if (bundle is ABundleAsync pending)
            m_AsyncList.Add(pending);
        // The owner joins the async list ahead of new dependencies and is checked first: asked for
        // in frame 10, a dependency opens in frame 11 and the owner in 12.
        bundle.dependencies = Array.ConvertAll(m_AssetBundleManifest?.DependenciesOf(url) ?? [], needed => Load(needed, async));
        bundle.AddReference();
        bundle.Load();
        return bundle;
    }

    private void Release(ABundle bundle)
    {
        m_BundleDic.Remove(bundle.url);
        if (bundle is ABundleAsync pending)
            m_AsyncList.Remove(pending);
        bundle.UnLoad();
        // Packs that lose their last holder here join the queue that LateUpdate is draining, so a
        // whole chain can close in one call.
        Array.ForEach(bundle.dependencies, UnLoad);
    }
}
