using System.Runtime.InteropServices;

namespace CrateConvoy.ContentBuilder.Art;

/// <summary>One atlas page while it fills. Each picture drops to the highest place that is still free.</summary>
public sealed class PageLayout(string name)
{
    public const int LargestPicture = Size - 2 * Cell;

    private const int Size = 2048;

    // Pictures start on a grid of this many pixels and repeat their edge as far again, so that neither filtering
    // nor the first two mipmap levels mix in a neighbour.
    private const int Cell = 4;

    private readonly int[] _filled = new int[Size / Cell];
    private readonly List<(int X, int Y, int Width, int Height, byte[] Pixels)> _pictures = [];

    /// <summary>The page, cut down to what it holds so far.</summary>
    public PageInfo Info => new(name, (Array.FindLastIndex(_filled, depth => depth > 0) + 1) * Cell, _filled.Max() * Cell);

    /// <returns>The picture's index on this page, or null when there is no room.</returns>
    public int? TryAdd(int width, int height, byte[] pixels)
    {
        var (columns, rows) = (CellsFor(width), CellsFor(height));
        var (top, left) = Enumerable.Range(0, _filled.Length - columns + 1)
            .Min(column => (new ArraySegment<int>(_filled, column, columns).Max(), column));
        if (top + rows > Size / Cell)
            return null;

        _filled.AsSpan(left, columns).Fill(top + rows);
        _pictures.Add(((left + 1) * Cell, (top + 1) * Cell, width, height, pixels));
        return _pictures.Count - 1;
    }

    /// <summary>A picture's texture coordinates, bottom left to top right. They hold once the page is complete.</summary>
    public Rect UvOf(int picture)
    {
        var (x, y, width, height, _) = _pictures[picture];
        var size = new Vector2(Info.Width, Info.Height);
        return new(new Vector2(x, y + height) / size, new Vector2(x + width, y) / size);
    }

    public PackedEntry Compose()
    {
        var info = Info;
        var page = new uint[info.Width * info.Height];
        foreach (var (left, top, width, height, bytes) in _pictures)
        {
            for (var y = 0; y < CellsFor(height) * Cell; y++)
            {
                var from = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan())
                    .Slice(Math.Clamp(y - Cell, 0, height - 1) * width, width);
                var to = page.AsSpan((top - Cell + y) * info.Width + left - Cell, CellsFor(width) * Cell);
                to[..Cell].Fill(from[0]);
                from.CopyTo(to[Cell..]);
                to[(Cell + width)..].Fill(from[^1]);
            }
        }

        return PackedEntry.Of(EntryKind.Page, name, MemoryMarshal.AsBytes(page.AsSpan()));
    }

    private static int CellsFor(int pixels) => (pixels + Cell - 1) / Cell + 2;
}
