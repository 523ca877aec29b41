using System.Globalization;

namespace CrateConvoy.Game.Data.Tables;

/// <summary>One inner list of a two-level cell; mostly an [id, count] pair.</summary>
public record struct IntArr(int[] array);

/// <summary>
/// Reads the cells of one table line from left to right. "|" separates the elements of a list and "&amp;" the lists of a
/// two-level cell. An empty cell is an empty list, and a number that does not parse is 0.
/// </summary>
public ref struct CellReader(ReadOnlySpan<char> line)
{
    private ReadOnlySpan<char> _rest = line;

    public void Read(out int value) => value = Number<int>(Next());

    public void Read(out float value) => value = Number<float>(Next());

    public void Read(out bool value) => value = bool.TryParse(Next(), out var flag) && flag;

    public void Read(out string value) => value = Next().ToString();

    public void Read(out int[] value) => value = Numbers<int>(Next());

    public void Read(out float[] value) => value = Numbers<float>(Next());

    public void Read(out IntArr[] value) => value = List(Next(), '&', static inner => new IntArr(Numbers<int>(inner)));

    private static T Number<T>(ReadOnlySpan<char> text) where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;

    private static T[] Numbers<T>(ReadOnlySpan<char> cell) where T : struct, INumber<T> => List(cell, '|', Number<T>);

    private static T[] List<T>(ReadOnlySpan<char> cell, char separator, Func<ReadOnlySpan<char>, T> parse)
    {
        if (cell.IsEmpty)
            return [];
        var list = new T[cell.Count(separator) + 1];
        var index = 0;
        foreach (var element in cell.Split(separator))
            list[index++] = parse(cell[element]);
        return list;
    }

    private ReadOnlySpan<char> Next()
    {
        var end = _rest.IndexOf(',');
        var cell = end < 0 ? _rest : _rest[..end];
        _rest = end < 0 ? default : _rest[(end + 1)..];
        return cell;
    }
}
