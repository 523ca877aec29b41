namespace CrateConvoy.Game.Framework.Widgets;

/// <summary>
/// Shows a list of data as copies of one item. Items are kept by position: the list grows and shrinks at its end.
/// </summary>
public class BaseScrollView : Component
{
    private const string GridPath = "Viewport/Content";

    /// <summary>The item to copy.</summary>
    public Node? ViewItem;

    /// <summary>Holds the items. If left out, it is the layout on the content.</summary>
    public Layout? Grid;

    private int LastSendViewItemIndex = -1;

    public List<ViewItem> ListData { get; } = [];

    public ScrollView ScrollView => field ??= Node.Get<ScrollView>();

    public Array? MyLastList { get; private set; }

    public int GetLastSendViewItemIndex => LastSendViewItemIndex;

    private Layout Holder => Grid ??= Node.Child(GridPath)!.Get<Layout>();

    public void RefreshPrefabs<T>(IEnumerable<T> listData) where T : notnull
    {
        var data = listData as T[] ?? [.. listData];
        (LastSendViewItemIndex, MyLastList) = (-1, data);
        ViewNotNull();
        for (var i = 0; i < data.Length; i++)
            (i < ListData.Count ? ListData[i] : AddItem()).RefreshData(data[i]);

        foreach (var surplus in ListData[data.Length..])
        {
            surplus.Node.IsActive = false;
            surplus.Node.Destroy();
        }

        ListData.RemoveRange(data.Length, ListData.Count - data.Length);
        Holder.Arrange();
    }

    /// <summary>Tells every item whether it is the chosen one.</summary>
    public void SendAllViewItemClick(int index, params object[] par)
    {
        LastSendViewItemIndex = index;
        for (var i = 0; i < ListData.Count; i++)
            ListData[i].OnReceived(i == index, par);
    }

    /// <summary>The data of the chosen item, or null.</summary>
    public object? GetSendItemIndex() =>
        LastSendViewItemIndex >= 0 && LastSendViewItemIndex < MyLastList?.Length
            ? MyLastList.GetValue(LastSendViewItemIndex) : null;

    public void ViewNotNull()
    {
        if (!ViewItem.Exists())
            throw new InvalidOperationException("未传递ViewItem");
    }

    /// <summary>Sizes the content by hand for a number of items, for a grid that does not fit itself.</summary>
    public virtual void SetScrollView(int count)
    {
        var view = Node.Get<Widget>().Size;
        Holder.Node.Get<Widget>().Size = Holder switch
        {
            GridLayout { Columns: > 0 and var columns, Cell: var cell } =>
                new(cell.X * columns, Length(cell, cell.Y, columns, view.Y)),
            GridLayout { Rows: > 0 and var rows, Cell: var cell } => new(Length(cell, cell.X, rows, view.X), cell.Y * rows),
            _ => view,
        };

        float Length(Vector2 cell, float pitch, int perLine, float least) =>
            MathF.Ceiling(pitch * (count + 1) / perLine) is var length && length > least ? length + cell.Y / 3 : least;
    }

    private ViewItem AddItem()
    {
        var node = ViewItem!.Copy(Holder.Node);
        node.IsActive = true;
        var item = node.Find<ViewItem>() ?? throw new InvalidOperationException("你的item没有绑定脚本");
        ListData.Add(item);
        item.InitViewItem(ListData.Count - 1, this);
        return item;
    }
}
