namespace CrateConvoy.Game.Data.Tables;

/// <summary>A row of a design table: one public field for each column, in the order of the columns.</summary>
public abstract class ExcelItemBase;

/// <summary>A design table. The class for each table is generated from its row class by tools/TableGenerator.</summary>
public abstract class ExcelDataBase<T>(string name) where T : ExcelItemBase
{
    public string Name => name;

    /// <summary>The rows, in the order of the file.</summary>
    public T[] items { get; set; } = [];

    public Dictionary<int, T> itemDic { get; } = [];

    /// <summary>Indexes the rows by id. Of two rows with one id, the first counts.</summary>
    public void Init()
    {
        itemDic.Clear();
        foreach (var row in items)
            itemDic.TryAdd(IdOf(row), row);
    }

    /// <summary>Takes the rows from the table's CSV text, whose header the content build has already checked.</summary>
    public void Read(string csv)
    {
        var rows = new List<T>();
        var lines = csv.AsSpan().EnumerateLines();
        lines.MoveNext();
        while (lines.MoveNext())
        {
            var cells = new CellReader(lines.Current);
            if (!lines.Current.IsWhiteSpace())
                rows.Add(ReadRow(ref cells));
        }

        items = [.. rows];
        Init();
    }

    protected static TElement At<TElement>(TElement[]? list, int index) where TElement : struct =>
        list is not null && index >= 0 && index < list.Length ? list[index] : default;

    protected T? Row(int id) => itemDic.GetValueOrDefault(id);

    protected abstract int IdOf(T row);

    protected abstract T ReadRow(ref CellReader cells);
}
