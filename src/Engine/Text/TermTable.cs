namespace CrateConvoy.Engine.Text;

/// <summary>Every text that the player reads, in every language.</summary>
/// <param name="name">What it is found by.</param>
/// <param name="codes">The languages, such as "en". The first is the one a new player gets.</param>
/// <param name="terms">For each term id, its texts in the order of the codes.</param>
public sealed class TermTable(string name, IReadOnlyList<string> codes, IReadOnlyDictionary<string, string[]> terms) : Asset(name)
{
    /// <summary>The name of the table that the game reads.</summary>
    public const string DefaultName = "Terms";

    /// <summary>The term under which each language gives its own name.</summary>
    public const string LanguageNameTerm = "language.name";

    /// <summary>The term under which each language gives the mark that starts a number's fraction ("." or ",").</summary>
    public const string DecimalMarkTerm = "language.decimal";

    public IReadOnlyList<string> Codes => codes;

    public IEnumerable<string> Ids => terms.Keys;

    /// <summary>A term's text in the language at that index, or null for an unknown term.</summary>
    public string? Find(string term, int language) => terms.TryGetValue(term, out var texts) ? texts[language] : null;
}
