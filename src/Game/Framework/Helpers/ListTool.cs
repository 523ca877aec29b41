namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>For lists whose entries are made on first lookup.</summary>
public static class ListTool
{
    /// <summary>Appends the item and hands it back.</summary>
    public static T Added<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
