/*
 * Reads the terms from a CSV file whose header names the languages after the first column, checks
 * every text and packs the table. Without the file or a header, nothing is added. Faults are
 * reported row by row without leaving the loop, so one run shows them all.
 */
using System.Text.RegularExpressions;

namespace CrateConvoy.ContentBuilder;

/// <summary>
/// Builds the table of terms. Each has a text in every language, with the same placeholders, in letters that exist.
/// </summary>
public static partial class Terms
{
    public static void Build(ContentBuild build)
    {
        var file = build.Sources.PathOf("text/terms.csv");
        if (!File.Exists(file) || Csv.Read(file) is not [var header, .. var rows])
            return;

        var codes = header.Cells[1..];
        var terms = new Dictionary<string, string[]>();
        foreach (var (place, cells) in rows)
        {
            // A row that is too short yields empty texts, which FaultOf then reports as missing. A
            // backslash followed by n becomes a real line break.
            string[] texts =
                [.. codes.Select((_, language) => cells.ElementAtOrDefault(language + 1)?.Replace(@"\n", "\n") ?? "")];
            if (!terms.TryAdd(cells[0], texts))
                build.Faults.Report(place, $"The term '{cells[0]}' is there twice.");
            if (cells.Length > header.Cells.Length)
                build.Faults.Report(place,
                    $"The term '{cells[0]}' has more texts than there are languages; quote a text with a comma.");
            foreach (var (code, text) in codes.Zip(texts))
            {
                if (FaultOf(text, texts[0]) is { } fault)
                    build.Faults.Report(place, $"The '{code}' text of '{cells[0]}' {fault}.");
            }
        }

        build.Catalog.Terms.UnionWith(terms.Keys);
        build.Packs.Add(PackedEntry.Of(EntryKind.Terms, TermTable.DefaultName, to => AssetFormats.WriteTerms(to, codes, terms)));
    }

    private static string? FaultOf(string text, string original)
    {
        if (text == "")
            return "is missing";
        // FirstOrDefault gives '\0' when no letter is lacking, so the pattern holds only for a
        // letter that was found.
        if (text.FirstOrDefault(letter => letter != '\n' && !Typeface.Characters.Contains(letter)) is not '\0' and var lacking)
            return $"has a '{lacking}', which the typeface lacks";
        return PlaceholdersOf(text).SetEquals(PlaceholdersOf(original)) ? null : "has other placeholders than the first language";
    }

    /// <summary>
    /// A match stops before any format or closing brace, so {0} and {0:N1} both count as {0. As a
    /// set, order and repetition do not matter: {1} of {0} agrees with {0}/{1}.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
