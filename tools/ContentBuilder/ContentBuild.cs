using System.Reflection;

namespace CrateConvoy.ContentBuilder;

/// <summary>
/// One run over the content folder. Things are built before whatever may name them, and a fault never stops the run.
/// </summary>
public sealed class ContentBuild
{
    public ContentBuild(string folder, BakeCache cache) => (Sources, Cache) = (new(folder, Faults), cache);

    public Faults Faults { get; } = new();

    public Sources Sources { get; }

    public BakeCache Cache { get; }

    public Catalog Catalog { get; } = new();

    public PackSet Packs { get; } = new();

    /// <returns>How many files of <paramref name="output"/> had to be written.</returns>
    public int Run(string output)
    {
        Atlases.Build(this);
        Sounds.Build(this);
        Typeface.Build(this);
        Terms.Build(this);
        CarryTexts();

        var check = new AssetCheck(this, Assembly.Load("CrateConvoy.Game"));
        Rigs.Build(this, check);
        TemplateSet.Build(this, check);
        new TableSet(this).Check();

        Cache.Prune();
        return Packs.Write(output);
    }

    private void CarryTexts()
    {
        foreach (var table in Sources.Files("tables", "*.csv"))
            Carry(table, "A/" + Path.GetFileNameWithoutExtension(table));
        foreach (var page in Sources.Files("text/pages", "*"))
            Carry(page, "Pages/" + Path.GetFileNameWithoutExtension(page));
        if (Sources.PathOf("settings.xml") is var settings && File.Exists(settings) && Sources.Load(settings) is not null)
            Carry(settings, "Settings");
    }

    private void Carry(string file, string name) =>
        Packs.Add(PackedEntry.Of(EntryKind.Text, name, System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(file))));
}
