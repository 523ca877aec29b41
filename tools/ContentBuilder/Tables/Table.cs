using System.Globalization;
using System.Reflection;

namespace CrateConvoy.ContentBuilder.Tables;

/// <summary>One design table as the game will read it, with each row's line and the words to state rules about it.</summary>
public sealed class Table<T> where T : ExcelItemBase
{
    /// <summary>
    /// The field order is the column order: the header must match it name for name, cells are
    /// paired with it by position, and the first field is the row's id.
    /// </summary>
    private static readonly FieldInfo[] Columns = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private readonly ContentBuild _build;
    private readonly Place _header;
    private readonly Dictionary<T, Place> _places = [];

    /// <summary>Reads the table's file and checks its columns, its cells, the content that they name, and its ids.</summary>
    public Table(ContentBuild build, ExcelDataBase<T> data)
    {
        _build = build;
        _header = new(build.Sources.PathOf($"tables/{data.Name}.csv"), 1);
        var lines = File.Exists(_header.File) ? Csv.Read(_header.File) : [];
        var names = Columns.Select(column => column.Name).ToArray();
        // A missing file arrives here as no lines and gets the same report as a wrong header. Rows
        // then stays empty, so rules about rows find nothing more to report.
        if (lines.Count == 0 || !lines[0].Cells.SequenceEqual(names))
        {
            Report($"The table {data.Name} must begin with the header {string.Join(',', names)}.");
            return;
        }

        // The raw text is searched because the parsed cells no longer show their quoting. The
        // cells are joined again below with bare commas, so a quoted comma would shift the
        // columns.
        foreach (var (index, text) in File.ReadLines(_header.File).Index())
        {
            if (text.Contains('"'))
                build.Faults.Report(_header with { Line = index + 1 }, "A table takes no quotes, and so no comma inside a cell.");
        }

        // ToList runs CheckCells once for each line. A lazy query would run it again, with its
        // reports, at the Zip below.
        var sound = lines.Skip(1).Where(CheckCells).ToList();
        data.Read(string.Join('\n', sound.Prepend(lines[0]).Select(line => string.Join(',', line.Cells))));
        Rows = data.items;
        // Rows and lines are paired by position, which relies on Read giving one item for each
        // line, in the same order.
        _places = Rows.Zip(sound, (row, line) => (row, line.Place)).ToDictionary();
        Unique(row => Columns[0].GetValue(row), "id");
    }

    /// <summary>The rows whose cells could be read.</summary>
    public T[] Rows { get; } = [];

    public void Report(string message) => _build.Faults.Report(_header, message);

    /// <summary>
    /// The row must be one of Rows, since the lookup of its place throws for any other object.
    /// </summary>
    public void Report(T row, string message) => _build.Faults.Report(_places[row], message);

    public void Require(Func<T, bool> rule, string message)
    {
        foreach (var row in Rows.Where(row => !rule(row)))
            Report(row, message);
    }

    /// <summary>For a column that names a template in some rows only.</summary>
    public void RequireName(T row, string column, string pattern, string name) =>
        CheckName(_places[row], column, ContentKind.Template, pattern, name);

    public void Unique<TKey>(Func<T, TKey> key, string what)
    {
        foreach (var same in Rows.GroupBy(key))
        {
            foreach (var row in same.Skip(1))
                Report(row, $"The {what} {same.Key} is already taken at line {_places[same.First()].Line}.");
        }
    }

    /// <summary>Within each group, the rows' levels count up by one from <paramref name="first"/>.</summary>
    public void InLevelOrder(Func<T, int> group, Func<T, int> level, int first)
    {
        foreach (var rows in Rows.GroupBy(group))
        {
            // One report for each group is enough, as a gap also shifts the rows after it. From
            // first = 1, the levels 1, 2, 4, 5 give "Level 3 must come here, not 4". When no row
            // strays, FirstOrDefault gives a null item and the pattern fails.
            if (rows.Index().FirstOrDefault(entry => level(entry.Item) != first + entry.Index) is (var index, { } stray))
                Report(stray, $"Level {first + index} must come here, not {level(stray)}.");
        }
    }

    /// <summary>Every id that a row gives is one of <paramref name="known"/>.</summary>
    public void Refer(Func<T, IEnumerable<int>> ids, IEnumerable<int> known, string what)
    {
        var set = known.ToHashSet();
        foreach (var row in Rows)
        {
            foreach (var id in ids(row).Where(id => !set.Contains(id)))
                Report(row, $"There is no {what} {id}.");
        }
    }

    /// <summary>Each of the <paramref name="needed"/> keys has a row.</summary>
    public void Cover(Func<T, int> key, IEnumerable<int> needed, string what)
    {
        // Except also removes duplicates, so a key needed twice is reported once. There is no row
        // to point to, so the report goes to the header.
        foreach (var missing in needed.Except(Rows.Select(key)))
            Report($"A row for {what} {missing} is missing.");
    }

    /// <summary>
    /// An empty cell fits any type. Lists are split at '|' and may hold no empty element, so "1||2"
    /// fails. For pairs, "1|2&amp;3|4" is split at '&amp;' first, and each half must hold exactly
    /// one '|'. The last branch takes any remaining type to be an array.
    /// </summary>
    private static bool Fits(Type type, string cell) =>
        cell == "" || (type == typeof(string) ? !cell.AsSpan().ContainsAny(",\r\n")
            : type == typeof(int) ? int.TryParse(cell, CultureInfo.InvariantCulture, out _)
            : type == typeof(float) ? float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            : type == typeof(bool) ? bool.TryParse(cell, out _)
            : type == typeof(IntArr[]) ? cell.Split('&').All(pair => pair.Count('|') == 1 && Fits(typeof(int[]), pair))
            : cell.Split('|').All(element => element != "" && Fits(type.GetElementType()!, element)));

    private void CheckName(Place place, string column, ContentKind kind, string pattern, string word)
    {
        if (pattern.Replace("{0}", word) is var name && !_build.Catalog.Has(kind, name))
            _build.Faults.Report(place, $"{column}: There is no {kind} named '{name}'.");
    }

    private bool CheckCells(CsvRow line)
    {
        // Zip below would silently ignore surplus cells or columns, so the count has to be settled
        // first.
        if (line.Cells.Length != Columns.Length)
        {
            _build.Faults.Report(line.Place, $"The row has {line.Cells.Length} cells for {Columns.Length} columns.");
            return false;
        }

        var isSound = true;
        foreach (var (column, cell) in Columns.Zip(line.Cells))
        {
            if (!Fits(column.FieldType, cell))
            {
                isSound = false;
                var expected = column.FieldType == typeof(IntArr[]) ? "list of pairs like 1|2&3|4" : column.FieldType.Name;
                _build.Faults.Report(line.Place, $"{column.Name}: '{cell}' is no {expected}.");
            }
            else if (cell is not ("" or "0") && column.GetCustomAttribute<NamesAttribute>() is { } names)
            {
                // An unknown name is reported but leaves the row sound, so the row still reaches
                // Rows and the rules between tables. Empty and "0" cells name nothing.
                CheckName(line.Place, column.Name, names.Kind, names.Pattern, cell);
            }
        }

        return isSound;
    }
}
