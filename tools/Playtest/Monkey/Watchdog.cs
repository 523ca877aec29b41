/*
 * Judges a running game by its open panels, level, clock and balances. Look has to be called again
 * and again: it collects panel names, notes when the battle phase last changed and runs the
 * checks. Negative balances go straight to the driver's Errors, while states that are fine for a
 * moment go through Allow, which times them from one call to the next and fills Stuck.
 */
namespace CrateConvoy.Playtest.Monkey;

/// <summary>Checks, between inputs, what must hold whatever the player does.</summary>
internal sealed class Watchdog(GameDriver player)
{
    private const float SuspiciousSeconds = 60;

    /// <summary>
    /// When each state now holding was first seen, in real time, keyed by its message; two checks
    /// sharing a message would disturb each other's timing.
    /// </summary>
    private readonly Dictionary<string, double> _since = [];
    private (bool IsBattleRunning, LevelRoot? Level) _phase;
    private double _phaseBegan;

    public static bool IsBattleRunning => IsOpen<BattingPanel>() && !IsOpen<LossPanel>() && !IsWon;

    public HashSet<string> PanelsSeen { get; } = [];

    /// <summary>Why the game cannot go on, if it cannot.</summary>
    public string? Stuck { get; private set; }

    /// <summary>No battle has begun or ended for a while.</summary>
    public bool IsSuspicious => Clock.RealTime - _phaseBegan > SuspiciousSeconds;

    private static bool IsWon => IsOpen<BoxReward>() || IsOpen<NextGame>() || IsOpen<BossNextGame>();

    /// <summary>What is showing that answers to the pointer, whether or not it is covered.</summary>
    public static IEnumerable<Node> Controls() => UIManager.Instance.Node.FindAllBelow<Component>()
        .Where(part => part.IsLive && part is IClickHandler or IPressHandler or IDragHandler)
        .Select(part => part.Node)
        .Distinct();

    public void Look()
    {
        PanelsSeen.UnionWith(OpenPanels());
        // A new level counts as a change even if a battle runs before and after it, so going
        // straight from one level to the next restarts the clock.
        if (_phase != (IsBattleRunning, LevelRoot.Current))
            (_phase, _phaseBegan) = ((IsBattleRunning, LevelRoot.Current), Clock.RealTime);

        CheckBalances();
        CheckStage();
        Allow(5, Clock.Scale == 0 && !(IsTimeHeldByPanel() && CanPressAnything()), "time stands still and nothing on screen starts it");
        Allow(5, Clock.IsSuspended && player.Find<AdCard>() is null, "time is suspended without an advertisement");
        // The limits add up: IsSuspicious needs 60 seconds without a change of phase, so this
        // trips after about 80 and the next check after about 360.
        Allow(20, IsSuspicious && !CanPressAnything(), "nothing can be pressed");
        Allow(300, IsSuspicious, "no battle begins or ends");
    }

    private static bool CanPressAnything() => Controls().Any(node => GameDriver.FindAim(node) is not null);

    private static bool IsOpen<T>() => UIManager.Instance.OpenPanels.Any(panel => panel is T);

    private static IEnumerable<string> OpenPanels() => UIManager.Instance.OpenPanels.Select(panel => panel.GetType().Name);

    /// <summary>
    /// CommonReward counts only while it has at least one hero left to reveal.
    /// </summary>
    private bool IsTimeHeldByPanel() =>
        IsOpen<CardPanel>() || IsOpen<BattingPause>() || IsOpen<Guide>() || player.Find<CommonReward>() is { HeroReveals: [_, ..] };

    private void CheckBalances()
    {
        var progress = GameDataManager.GetData;
        if (progress.Money < 0 || progress.MoneyBoss < 0 || progress.Money2 < 0)
            player.Errors.Add($"A balance is below 0: {progress.Money} gold, {progress.MoneyBoss} boss gold, {progress.Money2} gems.");
        if (progress.ToAllProp.Find(prop => prop.Number < 0) is { } owed)
            player.Errors.Add($"The count of item {owed.PropType} is {owed.Number}.");
    }

    private void CheckStage()
    {
        var isAtHome = IsOpen<BattleDownPanel>() || IsOpen<BattleUIBoss>();
        Allow(1, Scene.Current.Root.Children.Count(node => node.Find<LevelRoot>() is not null) > 1, "two levels are loaded");
        Allow(1, isAtHome && IsOpen<BattingPanel>(), "a battle runs under the home screen");
        Allow(1, isAtHome && (IsOpen<CardPanel>() || IsOpen<BattingPause>()), "a battle's panel outlasts the battle");
        Allow(1, IsOpen<LossPanel>() && (IsOpen<NextGame>() || IsOpen<BossNextGame>()), "a battle is both won and lost");
    }

    /// <summary>A state that may be passed through, but must not last.</summary>
    private void Allow(float seconds, bool holds, string state)
    {
        // One look at which the state doesn't hold forgets its start, so only an unbroken run
        // counts. The first sighting only stores the time, and the first state to overstay keeps
        // its place in Stuck.
        if (!holds)
            _since.Remove(state);
        else if (!_since.TryAdd(state, Clock.RealTime) && Clock.RealTime - _since[state] > seconds)
            Stuck ??= $"{state} (time scale {Clock.Scale}; open: {string.Join(' ', OpenPanels())})";
    }
}
