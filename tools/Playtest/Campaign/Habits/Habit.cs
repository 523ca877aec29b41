namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>What the player does on one kind of screen, a tap or so at a time.</summary>
internal abstract class Habit(Campaigner campaigner)
{
    /// <summary>Its screen is showing.</summary>
    public abstract bool Applies { get; }

    protected Campaigner Campaigner => campaigner;

    protected GameDriver Player => campaigner.Player;

    protected PlayStyle Style => campaigner.Style;

    protected Journal Journal => campaigner.Journal;

    public abstract void Act();

    protected static T? Showing<T>() where T : PanelBase =>
        UIManager.Instance.GetShowingPanel<T>() is { IsLive: true } panel ? panel : null;

    /// <summary>Taps a control if the pointer can reach it now. If not, there will be another glance.</summary>
    protected bool Tap(Component? control)
    {
        if (!control.Exists() || GameDriver.FindAim(control.Node) is not { } point)
            return false;
        Player.Tap(point);
        return true;
    }

    /// <summary>Taps a control of a list, which may have to be scrolled to first.</summary>
    protected void ScrollAndTap(Component control)
    {
        Player.ScrollTo(control.Node);
        Tap(control);
    }

    protected void GoHome() => Tap(Showing<BattleDownPanel>()?.BtnBattle);
}

/// <summary>A habit for one panel.</summary>
internal abstract class Habit<T>(Campaigner campaigner) : Habit(campaigner) where T : PanelBase
{
    public override bool Applies => Showing<T>() is not null;

    public sealed override void Act() => Act(Showing<T>()!);

    protected abstract void Act(T panel);
}
