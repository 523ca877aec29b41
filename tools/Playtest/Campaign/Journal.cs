/*
 * Turns repeated looks at the battle screen into a list of finished attempts. Look reads the
 * game-over state: while there is none it opens an attempt, if none is current, and refreshes its
 * figures; once there is one, it files the attempt. The numbering of tries and the run of losses
 * are both worked out from the attempts already filed, so their order matters.
 */
namespace CrateConvoy.Playtest.Campaign;

/// <summary>Keeps the record of the battles fought.</summary>
public sealed class Journal
{
    /// <summary>
    /// Raised last, when the attempt is already in the list, the totals are updated and Current is
    /// null.
    /// </summary>
    public event Action<Attempt>? Fought;

    /// <summary>The battles that are over.</summary>
    public List<Attempt> Attempts { get; } = [];

    /// <summary>The battle that is running.</summary>
    public Attempt? Current { get; private set; }

    /// <summary>
    /// The stage number of the latest level won, not a count: winning stage 5 sets it to 5.
    /// </summary>
    public int LevelsWon { get; private set; }

    public int BossesWon { get; private set; }

    /// <summary>Losses on one stage since any other battle.</summary>
    public int LossesInARow { get; private set; }

    /// <summary>The real time at which a battle last began or ended.</summary>
    public double LastNews { get; private set; }

    /// <summary>The tries at each level, up to its first win.</summary>
    public List<int> AttemptsByLevel =>
    [
        .. Attempts.Where(attempt => !attempt.IsBoss)
            .GroupBy(attempt => attempt.Stage)
            .Select(tries => (tries.FirstOrDefault(attempt => attempt.IsWon) ?? tries.Last()).Number),
    ];

    private static BattingPanelManager Record => BattingPanelManager.Instance;

    public void Look()
    {
        if (!UIManager.Instance.IsPanelShowing<BattingPanel>() || LevelRoot.Current?.Convoy is not { } convoy)
            return;
        // Ending clears Current, so further looks at the same game-over state do nothing and a
        // battle is filed once.
        if (Record.ToGameOverState == GameOverState.None)
            Follow(Current ??= Begin(), convoy);
        else if (Current is { } attempt)
            End(attempt);
    }

    private static void Follow(Attempt attempt, SelfCollent convoy)
    {
        (attempt.Seconds, attempt.Gold) = (Record.RunTimer, Record.GetBattingGold());
        attempt.CratesLeft = convoy.SelfBoxNumber;
        if (LevelRoot.Current is not Level level)
        {
            attempt.Way = BossGameOverManager.Instance.Progress;
            return;
        }

        attempt.Way = level.GetLevelProgress / level.ToLevelEnemy.MaxDistance;
        attempt.Cards = BattingExp.Level - 1;
        // Keeps the largest crowd seen at any look, as the count falls again when robots go.
        attempt.Crowd = Math.Max(attempt.Crowd, level.ToLevelEnemy.Node.Children.Count(enemy => enemy.Find<AIPlayer>() is not null));
    }

    private Attempt Begin()
    {
        var (progress, type) = (GameDataManager.GetData, BoxMananger.Instance.CurrentLevelType);
        var isBoss = type == LevelTypeEnum.BossLevel;
        var stage = (isBoss ? progress.LevelBossIndex : progress.LevelIndex) + 1;
        var crates = progress.GetBoxData(type);
        string[] loadout =
        [
            HeroCardManager.GetHeroSkin(),
            .. crates.OrderBy(crate => crate.Index).Select(crate => $"{crate.WeaponType}:{crate.WeaponLevel}:{crate.BoxLevel}"),
        ];
        // Bosses and levels are counted apart: after two tries at level 3, the next is number 3,
        // whatever happened at boss 3.
        var earlier = Attempts.Count(attempt => attempt.IsBoss == isBoss && attempt.Stage == stage);
        LastNews = Clock.RealTime;
        return new(isBoss, stage, earlier + 1, string.Join(' ', loadout))
        {
            Crates = crates.Count,
            Spent = crates.Sum(crate => crate.UseMoney),
        };
    }

    private void End(Attempt attempt)
    {
        attempt.IsWon = Record.ToGameOverState == GameOverState.WinNext;
        if (attempt is { IsWon: true, IsBoss: true })
            BossesWon = attempt.Stage;
        else if (attempt.IsWon)
            LevelsWon = attempt.Stage;

        // Must be read before this attempt is added, or it would be compared with itself. Two
        // losses and a third under the same name make 3; a loss under another name starts again at
        // 1.
        var lossesBefore = Attempts.LastOrDefault()?.Name == attempt.Name ? LossesInARow : 0;
        LossesInARow = attempt.IsWon ? 0 : lossesBefore + 1;
        (Current, LastNews) = (null, Clock.RealTime);
        Attempts.Add(attempt);
        Fought?.Invoke(attempt);
    }
}
