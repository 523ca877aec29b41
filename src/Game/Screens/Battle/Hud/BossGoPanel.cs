/*
 * Closes itself one second after it opens, on a timer that OnStart sets, and ignores whatever data
 * it is opened with.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The warning banner before a boss's first run.</summary>
public sealed class BossGoPanel : BasePanel
{
    private const float Seconds = 1;

    protected override void OnStart(object[] data) => this.DealtyTimer(Seconds, () => ClosePanel(null));

    protected override void OnClear() { }
}

public sealed class BossGoPanelManager : SingleInstance<BossGoPanelManager>;

public sealed class BossGoPanelEvent : PanelEvent<BossGoPanelEvent>;
