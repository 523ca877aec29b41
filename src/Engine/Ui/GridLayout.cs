namespace CrateConvoy.Engine.Ui;

/// <summary>Equal cells, filled from the top left. With neither count set, a row holds as many as fit.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 Cell = new(160);

    public Vector2 Spacing;

    public int Columns;

    /// <summary>If set, the grid fills column by column and grows sideways.</summary>
    public int Rows;

    private protected override void PlaceItems()
    {
        var pitch = Cell + Spacing;
        var room = (Node.Widget?.Size.X ?? 0) - Padding.X - Padding.Z + Spacing.X;
        var perLine = Rows > 0 ? Rows : Columns > 0 ? Columns : Math.Max(1, (int)(room / pitch.X));
        var (across, lines) = (Math.Min(perLine, Items.Count), (Items.Count + perLine - 1) / perLine);
        var cells = Rows > 0 ? new Vector2(lines, across) : new Vector2(across, lines);
        var block = Reserve(Vector2.Max(cells * pitch - Spacing, Vector2.Zero), growsVertically: Rows == 0);
        for (var i = 0; i < Items.Count; i++)
        {
            var (line, place) = Math.DivRem(i, perLine);
            var steps = Rows > 0 ? new Vector2(line, -place) : new Vector2(place, -line);
            Items[i].Resize(Cell);
            Put(Items[i], new Vector2(block.Min.X, block.Max.Y) + steps * pitch);
        }
    }
}
