/*
 * Gathers the built entries and writes them out as the files of the output folder. Add and AddTo
 * choose a pack for each entry and record which pack holds which path; AddNeed only notes
 * references, in any order, since Write resolves them once everything is in. Write then serialises
 * the packs, the built-in file, the platform manifest and the index tables in memory, deletes
 * stale files and writes those that changed. All additions must therefore come before Write.
 */
namespace CrateConvoy.ContentBuilder.Packing;

/// <summary>Sorts entries into packs, and writes those with the index tables and manifests that lead to them.</summary>
public sealed class PackSet
{
    /// <summary>Assets whose path begins so are listed in the index tables; all others are built-in resources.</summary>
    public const string IndexedRoot = "Assets/";

    private const string Platform = "Android";
    private const string Folder = $"AssetBundle/{Platform}/";

    private readonly List<PackedEntry> _builtIn = [];
    /// <summary>
    /// The ordinal order keeps the listing of packs independent of the order in which they were
    /// filled.
    /// </summary>
    private readonly SortedDictionary<string, List<PackedEntry>> _packs = new(StringComparer.Ordinal);
    /// <summary>
    /// Should a path be added twice, the later pack wins here, though both packs keep their entry.
    /// </summary>
    private readonly Dictionary<string, string> _packOfPath = [];
    private readonly List<(string Path, string Needed)> _needs = [];

    private static ReadOnlySpan<byte> Prefix => "CONVOY\r\n"u8;

    /// <summary>Adds an asset to the pack of its folder.</summary>
    public void Add(PackedEntry entry)
    {
        var path = entry.Entry.Path;
        if (!path.StartsWith(IndexedRoot, StringComparison.Ordinal))
        {
            _builtIn.Add(entry);
            return;
        }

        // Only the leading folders are skipped: "Assets/AssetBundle/Project/Audio/horn.mp3" goes
        // to "project_audio.ab".
        var folders = path.Split('/')[..^1].SkipWhile(folder => folder is "Assets" or "AssetBundle");
        AddTo(string.Join('_', folders).ToLowerInvariant(), [entry]);
    }

    public void AddTo(string name, IEnumerable<PackedEntry> entries)
    {
        var pack = name + ".ab";
        _packs.TryAdd(pack, []);
        foreach (var entry in entries)
        {
            _packs[pack].Add(entry);
            _packOfPath[entry.Entry.Path] = pack;
        }
    }

    /// <summary>Notes that one asset refers to another.</summary>
    public void AddNeed(string path, string needed) => _needs.Add((path, needed));

    /// <returns>How many files differed from those already in the folder.</returns>
    public int Write(string output)
    {
        // A need counts only if both its ends lie in a named pack; others are dropped without a
        // fault.
        var needs = _needs.Where(need => _packOfPath.ContainsKey(need.Path) && _packOfPath.ContainsKey(need.Needed))
            .Distinct().ToArray();
        var packNeeds = needs.ToLookup(need => _packOfPath[need.Path], need => _packOfPath[need.Needed]);
        var files = _packs.ToDictionary(pack => Folder + pack.Key, pack => Serialize(Prefix, pack.Value));
        // Taken while files holds nothing but the packs, so the built-in file and the manifests
        // are not listed.
        var listing = Manifest(files.Keys.ToDictionary(file => file, _ => Array.Empty<string>()));
        files[PackLibrary.BuiltInFile] = Serialize([], [listing, .. _builtIn]);
        // A pack's needs are those of its assets, with repeats and the pack itself removed by
        // Except.
        files[Folder + Platform] = Serialize([],
            [Manifest(_packs.Keys.ToDictionary(pack => pack, pack => packNeeds[pack].Except([pack]).ToArray()))]);
        files[Folder + "manifest.ab"] = Serialize(Prefix, IndexTables(needs.ToLookup(need => need.Path, need => need.Needed)));

        Directory.CreateDirectory(Path.Combine(output, Folder));
        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(output, file.Key)), file => file.Value);
        // Both sides are full paths, as they are compared as plain strings. Only files directly in
        // this folder are deleted.
        foreach (var stale in Directory.GetFiles(Path.GetFullPath(Path.Combine(output, Folder))).Except(wanted.Keys))
            File.Delete(stale);
        // The list fixes the result before anything is written; a lazy query would compare again
        // when counted and find no differences.
        var changed = wanted
            .Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).SequenceEqual(file.Value)).ToList();
        changed.ForEach(file => File.WriteAllBytes(file.Key, file.Value));
        return changed.Count;
    }

    private static PackedEntry Manifest(Dictionary<string, string[]> needs) =>
        PackedEntry.Of(EntryKind.Manifest, PackLibrary.ManifestName, to => AssetFormats.WriteLists(to, needs));

    private static byte[] Serialize(ReadOnlySpan<byte> prefix, IReadOnlyCollection<PackedEntry> entries)
    {
        var bytes = new MemoryStream();
        bytes.Write(prefix);
        PackFile.Write(bytes, entries);
        return bytes.ToArray();
    }

    private static PackedEntry Table<T>(string name, IEnumerable<T> records, Action<BinaryWriter, T> write) =>
        PackedEntry.Of(EntryKind.Text, $"Assets/Temp/{name}.bytes",
            to => WriteCounted(to, [.. records], record => write(to, record)));

    private static void WriteCounted<T>(BinaryWriter to, T[] items, Action<T> write)
    {
        // More than 65535 items throw an OverflowException instead of writing a wrapped count.
        to.Write(checked((ushort)items.Length));
        Array.ForEach(items, write);
    }

    private PackedEntry[] IndexTables(ILookup<string, string> needs)
    {
        string[] paths = [.. _packOfPath.Keys.Where(path => path.StartsWith(IndexedRoot, StringComparison.Ordinal))];
        // An id is a position in paths. The cast cannot wrap in finished tables, since writing the
        // paths checks their count.
        var ids = paths.Index().ToDictionary(path => path.Item, path => (ushort)path.Index);
        // Dependency has one row per path, in the order of Resource, and each row starts with the
        // asset itself. If asset 2 needs asset 5, its row is the count 2, then the ids 2 and 5.
        return
        [
            Table("Resource", paths, (to, path) => to.Write(path)),
            Table("Bundle", paths.GroupBy(path => _packOfPath[path]), (to, pack) =>
            {
                to.Write(pack.Key);
                WriteIds(to, pack);
            }),
            Table("Dependency", paths, (to, path) => WriteIds(to, needs[path].Where(ids.ContainsKey).Prepend(path))),
        ];

        void WriteIds(BinaryWriter to, IEnumerable<string> listed) => WriteCounted(to, [.. listed], path => to.Write(ids[path]));
    }
}
