namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant.Backpack;

/// <summary>A prototype of a backpack: a grid of cells, and a row of weapons to drag over it.</summary>
public sealed class PackUI : BasePanel
{
    protected override void OnStart(object[] data) { }

    protected override void OnClear() { }
}

/// <summary>Opens the prototype.</summary>
public sealed class PackUITest : Component
{
    protected override void OnStarted() => UIManager.Instance.OpenPanel<PackUI>();
}

public sealed class PackUIEvent : PanelEvent<PackUIEvent>;
