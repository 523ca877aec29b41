/*
 * Holds the shared ground of the content tests: files go in through Write, Build turns them into
 * packs and reports counts and faults, and BuildAndOpen also insists on no faults and opens the
 * result. Sources, packs and cache are sibling folders under one temporary root, which Dispose
 * deletes.
 */
using CrateConvoy.ContentBuilder;
using CrateConvoy.ContentBuilder.Packing;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace CrateConvoy.Content.Tests;

/// <summary>Gives each test a tiny content folder of its own: a sprite, a recoloured one, and a sound.</summary>
public abstract class ContentTest : IDisposable
{
    /// <summary>
    /// The rectangle fills just the upper half of the flag, so tests can tell painted texels from
    /// empty ones.
    /// </summary>
    protected const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <defs><rect id="half" x="-4" y="-16" width="8" height="8" fill="#ff0000"/></defs>
          <symbol id="flag" viewBox="-4 -16 8 16" data-slice="1 2 3 4"><use href="#half"/></symbol>
          <symbol id="blue_flag" data-from="flag" data-palette="#ff0000:#0000ff" data-scale="0.5"/>
        </svg>
        """;

    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so no two share this
    /// folder. The field is set before the constructor body, which already writes into it.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("content");

    protected ContentTest()
    {
        Write("art/props/flags.svg", Sheet);
        Write("audio/beep.xml", """<sounds><sound name="Beep"><sine hz="440" length="0.5"/></sound></sounds>""");
    }

    protected string Source => Path.Combine(_root.FullName, "content");

    protected string Output => Path.Combine(_root.FullName, "packs");

    protected string CacheFolder => Path.Combine(_root.FullName, "cache");

    void IDisposable.Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// Overwrites a file that exists, which is how a test changes a source between two builds.
    /// </summary>
    protected void Write(string file, string text)
    {
        var path = Path.Combine(Source, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>The fixture has no design tables, so faults about those are left out.</summary>
    protected (int Baked, int Written, string[] Faults) Build()
    {
        // Both objects are new at each call, so anything carried over from an earlier build comes
        // from the cache and output folders on disk.
        var build = new ContentBuild(Source, new BakeCache(CacheFolder, ""));
        var written = build.Run(Output);
        var faults = build.Faults.All.Where(fault => File.Exists(fault.Place.File));
        return (build.Cache.Baked, written,
            [.. faults.Select(fault => $"{Path.GetFileName($"{fault.Place}")}: {fault.Message}")]);
    }

    protected PackLibrary BuildAndOpen()
    {
        Assert.Empty(Build().Faults);
        return new(Output, typeof(Game.Framework.Packs.ABResourceLoader).Assembly);
    }
}
