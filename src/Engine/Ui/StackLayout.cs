namespace CrateConvoy.Engine.Ui;

/// <summary>A row from the left or a column from the top. The children keep their sizes.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical;

    public float Spacing;

    /// <summary>The first child goes last: a column then grows upwards.</summary>
    public bool Reversed;

    private protected override void PlaceItems()
    {
        if (Reversed)
            Items.Reverse();

        Vector2 largest = default, sum = new(Spacing * Math.Max(0, Items.Count - 1));
        foreach (var item in Items)
            (largest, sum) = (Vector2.Max(largest, item.Size), sum + item.Size);

        var block = Reserve(Vertical ? new(largest.X, sum.Y) : new(sum.X, largest.Y), Vertical);
        var pen = new Vector2(block.Min.X, block.Max.Y);
        foreach (var item in Items)
        {
            var corner = block.Min + (block.Size - item.Size) * Align.Share();
            Put(item, Vertical ? pen with { X = corner.X } : pen with { Y = corner.Y + item.Size.Y });
            pen += Vertical ? new Vector2(0, -item.Size.Y - Spacing) : new Vector2(item.Size.X + Spacing, 0);
        }
    }
}
