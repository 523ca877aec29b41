/*
 * Loads assets by project path and shares each record between its holders by counting references.
 * Initialize reads the index tables that give each path its pack and its dependencies. Load,
 * LoadWithAwaiter and LoadWithCallback go through Hold, which takes one reference on a cached or
 * new record, to be matched by one Unload. Update moves pending loads forward, and LateUpdate
 * frees the records that nobody holds; both also drive BundleManager.
 */
using CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

namespace CrateConvoy.Game.Framework.Packs.ResourceFramework;

/// <summary>Keeps the loaded assets by path, and knows from the index tables where each lies and what it depends on.</summary>
public sealed class ResourceManager
{
    public const string MANIFEST_BUNDLE = "manifest.ab";
    public const string RESOURCE_ASSET_NAME = "Assets/Temp/Resource.bytes";
    public const string BUNDLE_ASSET_NAME = "Assets/Temp/Bundle.bytes";
    public const string DEPENDENCY_ASSET_NAME = "Assets/Temp/Dependency.bytes";

    private readonly Dictionary<string, AResource> m_ResourceDic = [];
    private readonly List<AResourceAsync> m_AsyncList = [];
    private readonly List<AResource> m_NeedUnloadList = [];
    private bool m_Editor;

    public static ResourceManager instance { get; } = new();

    public Dictionary<string, string> ResourceBunldeDic { get; } = [];

    public Dictionary<string, List<string>> ResourceDependencyDic { get; } = [];

    public void Initialize(string platform, Func<string, string> getFileCallback, bool editor, ulong offset)
    {
        m_Editor = editor;
        // Editor mode reads no tables, so CanLoad accepts any path.
        if (editor)
            return;

        BundleManager.instance.Initialize(platform, getFileCallback, offset);
        var index = BundleManager.instance.Open(MANIFEST_BUNDLE);
        try
        {
            ReadTables(Table(RESOURCE_ASSET_NAME), Table(BUNDLE_ASSET_NAME), Table(DEPENDENCY_ASSET_NAME));
        }
        catch (Exception fault) when (fault is EndOfStreamException or InvalidDataException)
        {
            throw new PackException(getFileCallback(MANIFEST_BUNDLE), fault);
        }

        index.Close();

        // A missing table becomes an empty stream, whose first read throws EndOfStreamException
        // and so ends as a PackException.
        BinaryReader Table(string name) => new(new MemoryStream(index.Load<TextAsset>(name)?.Bytes ?? []));
    }

    public bool CanLoad(string url) => m_Editor || ResourceBunldeDic.ContainsKey(url);

    public IResource Load(string url, bool async) => Hold(url, async);

    public ResourceAwaiter LoadWithAwaiter(string url)
    {
        var resource = Hold(url, async: true);
        // Callers for one path share the awaiter, though each takes a reference. A record that is
        // already done completes it here; otherwise Update does.
        var awaiter = resource.awaiter ??= new();
        if (resource.done && !awaiter.IsCompleted)
            awaiter.SetResult(resource);
        return awaiter;
    }

    public void LoadWithCallback(string url, bool async, Action<IResource> callback)
    {
        var resource = Hold(url, async);
        // A finished asset calls back before this method returns. Going through Invoke gives the
        // delegate the field's exact type, which combining delegates requires.
        if (resource.done)
            callback(resource);
        else
            resource.finishedCallback += callback.Invoke;
    }

    public void Unload(IResource? resource) => ACounted.Drop(
        resource as AResource ?? throw new ArgumentException("ResourceManager.Unload() resource is null."), m_NeedUnloadList);

    public void Unload(string assetUrl)
    {
        if (string.IsNullOrEmpty(assetUrl))
            throw new ArgumentException("ResourceManager.Unload() assetUrl is null.");
        Unload(m_ResourceDic.GetValueOrDefault(assetUrl)
            ?? throw new InvalidOperationException($"ResourceManager.Unload(),Unload [{assetUrl}] failed."));
    }

    public void Update()
    {
        // Packs go first, so one that opens now can serve its assets in this same pass.
        BundleManager.instance.Update();
        // An index loop, because callbacks and awaiting code may start loads that append to the
        // list.
        for (var i = 0; i < m_AsyncList.Count; i++)
        {
            var resource = m_AsyncList[i];
            if (!resource.Update())
                continue;
            // Steps back after removing: with entry 2 gone, the old entry 3 moves to 2 and is
            // visited next.
            m_AsyncList.RemoveAt(i--);
            if (resource.awaiter is { IsCompleted: false } awaiter)
                awaiter.SetResult(resource);
        }
    }

    public void LateUpdate()
    {
        // Releasing an asset drops its pack, so packs drain second and can close in the same call.
        ACounted.Drain(m_NeedUnloadList, static resource => instance.Release(resource));
        BundleManager.instance.LateUpdate();
    }

    private static List<T> ReadList<T>(BinaryReader table, Func<T> read) =>
        [.. Enumerable.Range(0, table.ReadUInt16()).Select(_ => read())];

    private void ReadTables(BinaryReader resources, BinaryReader bundles, BinaryReader dependencies)
    {
        var paths = ReadList(resources, resources.ReadString);
        ResourceBunldeDic.Clear();
        // A pack's name is followed by its asset ids, each a position in the list of paths: with
        // three paths, id 2 is the last and id 3 throws.
        foreach (var (pack, held) in ReadList(bundles, () => (bundles.ReadString(), ReadList(bundles, () => ReadPath(bundles)))))
            held.ForEach(path => ResourceBunldeDic[path] = pack);

        ResourceDependencyDic.Clear();
        for (var left = dependencies.ReadUInt16(); left > 0; left--)
        {
            // The count includes the asset itself, whose id is there even when the count is 0.
            var (count, path) = (dependencies.ReadUInt16(), ReadPath(dependencies));
            // A count of 3 leaves two dependency ids to read; 1 and 0 leave none.
            ResourceDependencyDic[path] = [.. Enumerable.Range(0, Math.Max(0, count - 1)).Select(_ => ReadPath(dependencies))];
        }

        string ReadPath(BinaryReader table) =>
            paths.ElementAtOrDefault(table.ReadUInt16()) ?? throw new InvalidDataException("A table names an unknown asset.");
    }

    private AResource Hold(string url, bool async) =>
        m_ResourceDic.TryGetValue(url, out var resource) ? ACounted.Hold(resource, m_NeedUnloadList) : Create(url, async);

    private AResource Create(string url, bool async)
    {
        // Stored before its dependencies are held, so assets that need each other do not recurse
        // without end. The async flag only matters here; a cached record is returned as it stands.
        var resource = m_ResourceDic[url] =
            m_Editor ? new EditorResource { url = url } : async ? new ResourceAsync { url = url } : new Resource { url = url };
        if (resource is AResourceAsync pending)
            m_AsyncList.Add(pending);
        if (ResourceDependencyDic.TryGetValue(url, out var needed))
            resource.dependencies = [.. needed.Select(path => Hold(path, async))];
        resource.AddReference();
        resource.Load();
        return resource;
    }

    private void Release(AResource resource)
    {
        m_ResourceDic.Remove(resource.url);
        if (resource is AResourceAsync pending)
            m_AsyncList.Remove(pending);
        resource.UnLoad();
        // Dependencies that lose their last holder join the queue being drained and go in the same
        // LateUpdate.
        Array.ForEach(resource.dependencies, Unload);
    }
}
