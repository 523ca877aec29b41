namespace CrateConvoy.Engine.Packs;

/// <summary>A list of packs, each with the packs that it needs directly.</summary>
public sealed class PackManifest(string name, IReadOnlyDictionary<string, string[]> needs) : Asset(name)
{
    public IEnumerable<string> Packs => needs.Keys;

    public string[] DependenciesOf(string pack) => needs.GetValueOrDefault(pack, []);
}
