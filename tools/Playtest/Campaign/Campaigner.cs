using CrateConvoy.Playtest.Campaign.Habits;

namespace CrateConvoy.Playtest.Campaign;

/// <summary>
/// A sensible player. Several times a second it glances at the screen, and the first of its habits that has business
/// there acts. It knows only what is shown, and gets nothing that a person would not.
/// </summary>
public sealed class Campaigner
{
    private const float GlanceSeconds = 0.25f;

    /// <summary>When no battle begins or ends for this many seconds, the game is going nowhere.</summary>
    private const float Patience = 600;

    private readonly Habit[] _habits;

    public Campaigner(GameDriver player, PlayStyle style)
    {
        (Player, Style) = (player, style);

        // From the front of the screen to the back.
        _habits =
        [
            new AdHabit(this), new TutorialHabit(this), new NoticeHabit(this), new OfferHabit(this), new SlotMachineHabit(this),
            new CardHabit(this), new LossHabit(this), new BattleHabit(this), new WorkshopHabit(this), new ShopHabit(this),
            new TempleHabit(this), new HeroHabit(this), new BossPageHabit(this), new ArenaHabit(this), new HomeHabit(this),
        ];
    }

    /// <summary>Raised at every glance, before anything is done about it.</summary>
    public event Action? Looked;

    public GameDriver Player { get; }

    public PlayStyle Style { get; }

    public Journal Journal { get; } = new();

    public bool HasClearedRoad => Journal.LevelsWon >= (Style.Levels ?? DataMananger.SortLevel.Count);

    public bool HasClearedArena => Journal.BossesWon >= DataMananger.SortBossLevel.Count;

    public bool HasWon => HasClearedRoad && (Style.Levels is not null || HasClearedArena);

    /// <summary>Launches the game and plays until it is won or given up.</summary>
    public void Play()
    {
        Player.Launch();
        PlayUntil(() => HasWon || Journal.LossesInARow >= Style.MostLosses);
    }

    /// <exception cref="PlaytestException">No input moves the game on.</exception>
    public void PlayUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            Journal.Look();
            Looked?.Invoke();
            if (Clock.RealTime - Journal.LastNews > Patience)
                throw new PlaytestException($"Nothing moves on from {string.Join(", ", UIManager.Instance.OpenPanels.Select(NameOf))}.");

            Array.Find(_habits, habit => habit.Applies)?.Act();
            Player.Seconds(GlanceSeconds);
        }

        static string NameOf(PanelBase panel) => panel.Node.Name;
    }
}
