namespace CrateConvoy.Game.Screens.Meta.Tabs;

/// <summary>The boss tab's page. Its content is a <see cref="CopyBoss"/>.</summary>
public sealed class CopyPanel : BasePanel
{
    public Label GoldText = null!;

    protected override void OnStart(object[] data) => GoldText.ToGold2();

    protected override void OnClear() { }
}

public sealed class CopyPanelManager : SingleInstance<CopyPanelManager>;

public sealed class CopyPanelEvent : PanelEvent<CopyPanelEvent>;
