namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The hero tab. Its parts look after themselves; the panel only knows its popups.</summary>
public sealed class HeroPanel : BasePanel
{
    public KitChange ToKitChange = null!;
    public KitLevelUp ToKitLevelUp = null!;
    public GetHeroCard ToGetHeroCard = null!;

    protected override void OnStart(object[] data) { }

    protected override void OnClear() { }
}

public sealed class HeroPanelEvent : PanelEvent<HeroPanelEvent>;
