/*
 * Turns the entries of one pack file into assets on demand. A request by path picks an entry by
 * its kind, then the cache answers or Make unpacks the bytes and hands them to the reader for that
 * kind. Sprites and fonts also refer to pages, which are cached apart from the assets and shared
 * by name. Atlases, rigs and templates get the library as well, since it finds assets across
 * packs.
 */
using System.Xml.Linq;

namespace CrateConvoy.Engine.Packs;

/// <summary>An opened pack. It makes each of its assets once, when first asked for it.</summary>
public sealed class Pack
{
    private readonly PackFile _file;
    private readonly PackLibrary _library;
    /// <summary>
    /// A lookup and not a dictionary, because entries of different kinds may share a path.
    /// </summary>
    private readonly ILookup<string, PackEntry> _byPath;
    private readonly Dictionary<PackEntry, Asset> _assets = [];
    /// <summary>
    /// Release and Close leave these alone. A page holds no pixels, only the means to open them, so
    /// sprites made later share the same Page.
    /// </summary>
    private readonly Dictionary<string, Page> _pages = [];

    internal Pack(PackFile file, PackLibrary library) =>
        (_file, _library, _byPath) = (file, library, file.Entries.ToLookup(entry => entry.Path));

    internal IEnumerable<PackEntry> Entries => _file.Entries.Where(entry => entry.Kind != EntryKind.Page);

    /// <summary>The asset at that path, if it is of that type.</summary>
    public Asset? Load(string path, Type type) =>
        _byPath[path].FirstOrDefault(entry => TypeOf(entry.Kind).IsAssignableTo(type)) is { } entry ? Load(entry) : null;

    /// <summary>
    /// The cast holds as long as TypeOf names the type that Make returns for each kind.
    /// </summary>
    public T? Load<T>(string path) where T : Asset => (T?)Load(path, typeof(T));

    public Asset[] LoadAll() => [.. Entries.Select(Load)];

    /// <summary>Lets go of one asset. Whoever still holds it can go on using it.</summary>
    public void Release(Asset asset)
    {
        // The matches are copied to an array first, so that nothing is removed during the
        // enumeration.
        foreach (var (entry, _) in _assets.Where(loaded => loaded.Value == asset).ToArray())
            _assets.Remove(entry);
    }

    /// <summary>Lets go of all its assets.</summary>
    public void Close() => _assets.Clear();

    /// <summary>
    /// Keep this in step with Make. The library also uses these types as keys for its search by
    /// name.
    /// </summary>
    internal static Type TypeOf(EntryKind kind) => kind switch
    {
        EntryKind.Text => typeof(TextAsset),
        EntryKind.Sprite => typeof(Sprite),
        EntryKind.Atlas => typeof(SpriteAtlas),
        EntryKind.Rig => typeof(RigData),
        EntryKind.Template => typeof(Template),
        EntryKind.Font => typeof(Font),
        EntryKind.Terms => typeof(TermTable),
        EntryKind.Sound => typeof(Sound),
        EntryKind.Manifest => typeof(PackManifest),
        _ => typeof(Page),
    };

    internal Asset Load(PackEntry entry)
    {
        // The asset is stored only after Make returns, so an entry that failed is tried again on
        // the next call.
        if (!_assets.TryGetValue(entry, out var asset))
            _assets[entry] = asset = Make(entry, entry.Alias == "" ? entry.Path : entry.Alias);
        return asset;
    }

    /// <summary>
    /// Sounds put off reading their bytes until the callback runs; their length counts 16-bit
    /// values, so 88200 bytes give 44100. Pages end in the exception, which is why Entries leaves
    /// them out.
    /// </summary>
    private Asset Make(PackEntry entry, string name) => entry.Kind switch
    {
        EntryKind.Text => new TextAsset(name, Bytes(entry)),
        EntryKind.Sprite => AssetFormats.ReadSprite(name, Reader(entry), PageOf),
        EntryKind.Atlas => new SpriteAtlas(name, _library),
        EntryKind.Rig => RigData.Read(Xml(entry), _library),
        EntryKind.Template => _library.Templates.Read(Xml(entry), (_, fault) => Log.Error($"Template {entry.Path}: {fault}")),
        EntryKind.Font => AssetFormats.ReadFont(name, Reader(entry), PageOf),
        EntryKind.Terms => AssetFormats.ReadTerms(name, Reader(entry)),
        EntryKind.Sound => new Sound(name, entry.Length / sizeof(short), () => Bytes(entry)),
        EntryKind.Manifest => new PackManifest(name, AssetFormats.ReadLists(Reader(entry))),
        _ => throw new PackException(_file.Path, new InvalidDataException($"'{name}' is no asset.")),
    };

    private Page PageOf(PageInfo info)
    {
        if (!_pages.TryGetValue(info.Name, out var page))
        {
            // The kind is checked because a sprite may bear the page's name. First throws if the
            // pack has no such page.
            var entry = _byPath[info.Name].First(entry => entry.Kind == EntryKind.Page);
            _pages[info.Name] = page = new(info.Name, info.Width, info.Height, () => _file.OpenUnpacked(entry));
        }

        return page;
    }

    private byte[] Bytes(PackEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var unpacked = _file.OpenUnpacked(entry);
        // Throws EndOfStreamException if the entry unpacks to fewer bytes than its table line
        // promises.
        unpacked.ReadExactly(bytes);
        return bytes;
    }

    private BinaryReader Reader(PackEntry entry) => new(new MemoryStream(Bytes(entry)));

    private XElement Xml(PackEntry entry) => XElement.Load(new MemoryStream(Bytes(entry)));
}
