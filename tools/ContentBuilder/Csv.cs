/*
 * Reads comma-separated files into rows of unquoted cells, each with the place where it begins, so
 * that faults can point there.
 */
using nietras.SeparatedValues;

namespace CrateConvoy.ContentBuilder;

public sealed record CsvRow(Place Place, string[] Cells);

public static class Csv
{
    /// <summary>Every row of a file, the header included. Blank lines are left out.</summary>
    public static List<CsvRow> Read(string file)
    {
        // Rows may differ in length, so callers must check the count before they index into the
        // cells.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromFile(file);
        var rows = new List<CsvRow>();
        foreach (var row in reader)
        {
            if (!row.Span.IsWhiteSpace())
                rows.Add(new(new(file, row.LineNumberFrom), row[..].ToStringsArray()));
        }

        return rows;
    }
}
