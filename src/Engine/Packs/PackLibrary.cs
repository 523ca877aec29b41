using System.Reflection;

namespace CrateConvoy.Engine.Packs;

/// <summary>
/// The installed content. It finds any asset of any pack by name, and opens packs for those who go by path.
/// Every table of contents is read at once, so a broken installation raises <see cref="PackException"/> at start-up.
/// </summary>
public sealed class PackLibrary : IAssetSource
{
    /// <summary>The folder beside the program that the build puts the content in.</summary>
    public const string FolderName = "Content";

    /// <summary>The pack of built-in resources. Its manifest lists the files of the other packs.</summary>
    public const string BuiltInFile = "library.pack";

    public const string ManifestName = "Manifest";

    /// <summary>The bytes that come before the pack in each listed file.</summary>
    public const int PrefixLength = 8;

    private readonly Dictionary<string, Pack> _packs = [];
    private readonly Dictionary<(Type, string), (Pack Pack, PackEntry Entry)> _byName = [];
    private readonly Assembly[] _assemblies;

    /// <param name="folder">Where the content lies.</param>
    /// <param name="assemblies">Those whose components the templates name.</param>
    public PackLibrary(string folder, params IEnumerable<Assembly> assemblies)
    {
        (Folder, _assemblies) = (folder, [.. assemblies]);
        var builtIn = Open(Path.Combine(folder, BuiltInFile));
        var listed = builtIn.Load<PackManifest>(ManifestName)?.Packs ?? [];
        foreach (var pack in listed.Select(file => Open(Path.Combine(folder, file), PrefixLength)).Append(builtIn))
        {
            foreach (var entry in pack.Entries)
            {
                _byName[(Pack.TypeOf(entry.Kind), entry.Path)] = (pack, entry);
                if (entry.Alias != "")
                    _byName.TryAdd((Pack.TypeOf(entry.Kind), entry.Alias), (pack, entry));
            }
        }
    }

    public static PackLibrary Current =>
        Scene.Current.Host.Assets as PackLibrary ?? throw new InvalidOperationException("This host has no packs.");

    public string Folder { get; }

    internal TemplateReader Templates => field ??= new(this, _assemblies);

    public Asset? Find(Type type, string name) => _byName.TryGetValue((type, name), out var at) ? at.Pack.Load(at.Entry) : null;

    /// <summary>The full names of all assets of a type.</summary>
    public IEnumerable<string> NamesOf<T>() where T : Asset =>
        _byName.Where(known => known.Key.Item1 == typeof(T)).Select(known => known.Value.Entry.Path).Distinct();

    /// <summary>The pack that begins at <paramref name="offset"/> in a file; the same one each time.</summary>
    public Pack Open(string file, long offset = 0)
    {
        var path = Path.GetFullPath(file);
        if (!_packs.TryGetValue(path, out var pack))
            _packs[path] = pack = new(new(path, offset), this);
        return pack;
    }
}
