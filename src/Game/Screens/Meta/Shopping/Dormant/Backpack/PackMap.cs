namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant.Backpack;

/// <summary>The backpack's grid.</summary>
public sealed class PackMap : Component
{
    public PackMapItem Cell = null!;

    /// <summary>The open cells until a run has been saved.</summary>
    public string DefaultGrid = "";

    protected override void OnStarted()
    {
        var cells = PackUIManager.ToPackMapList;
        cells.Clear();
        for (var i = 0; i < PackUIManager.MaxCount; i++)
        {
            var cell = Cell.Node.Copy(Node).Get<PackMapItem>();
            (cell.Node.IsActive, cell.IsActive) = (true, false);
            cells.Add(cell);
        }

        var states = PackUIManager.RunSavedActiveStates ?? PackUIManager.ParseGrid(DefaultGrid);
        if (states.Length != cells.Count)
        {
            Log.Error("缓存地图长度与实际不符合");
            return;
        }

        foreach (var (cell, isOpen) in cells.Zip(states))
            cell.IsActive = isOpen;
    }
}

/// <summary>One cell of the backpack, which shows while it is open.</summary>
public sealed class PackMapItem : Component
{
    public bool IsActive { get => Node.Get<Image>().IsEnabled; set => Node.Get<Image>().IsEnabled = value; }
}
