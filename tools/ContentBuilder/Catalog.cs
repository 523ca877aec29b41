namespace CrateConvoy.ContentBuilder;

/// <summary>The names of all that has been built so far, for the checks of whatever names it.</summary>
public sealed class Catalog
{
    public HashSet<string> Sprites { get; } = [];

    public HashSet<string> Terms { get; } = [];

    /// <summary>By bare name and by asset path.</summary>
    public HashSet<string> Sounds { get; } = [];

    /// <summary>By asset path, and by bare name where only one template has it.</summary>
    public HashSet<string> Templates { get; } = [];

    public bool Has(ContentKind kind, string name) => (kind switch
    {
        ContentKind.Sprite => Sprites,
        ContentKind.Term => Terms,
        ContentKind.Sound => Sounds,
        _ => Templates,
    }).Contains(name);
}
