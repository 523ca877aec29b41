/*
 * Turns what is on screen into named subjects and saves a picture of each name the first time it
 * turns up. Look is meant to be called again and again; the set of names already taken both
 * filters out repeats and numbers the files.
 */
namespace CrateConvoy.Playtest.Campaign;

/// <summary>Numbered pictures of a campaign: each screen when it is new, and every battle now and then.</summary>
internal sealed class Album
{
    private const float BattleSeconds = 25;
    private const float OpeningSeconds = 0.5f;

    private readonly GameDriver _player;
    private readonly Journal _journal;
    private readonly HashSet<string> _taken = [];

    public Album(GameDriver player, Journal journal, string folder) => (_player, _journal, player.ShotFolder) = (player, journal, folder);

    public void Look()
    {
        // The list is complete before game time moves on below, which may change the open panels.
        // The filter still runs one subject at a time, so the count is the number of the picture
        // being taken.
        foreach (var subject in Subjects().ToList().Where(_taken.Add))
        {
            _player.Seconds(OpeningSeconds);
            _player.Shot($"{_taken.Count:000}-{subject.Replace(' ', '-')}");
        }
    }

    private IEnumerable<string> Subjects()
    {
        foreach (var panel in UIManager.Instance.OpenPanels.Where(panel => panel.IsLive))
        {
            yield return panel switch
            {
                Guide { ToWeak: true } => $"Guide hint {Guide.CurrentStep.ToInt()}",
                Guide guide => $"Guide {guide.Step.ToInt():00}",
                BattleUI or LevelMap => $"{panel.Node.Name} {_journal.LevelsWon + 1}",
                BattleUIBoss => $"{panel.Node.Name} {_journal.BossesWon + 1}",
                _ => panel.Node.Name,
            };
        }

        // Rounds down to a multiple of 25, so 60 seconds gives "at 50" and a long battle yields
        // one new name per 25 seconds.
        if (_journal.Current is { Seconds: >= BattleSeconds } battle && Clock.Scale > 0)
            yield return $"{battle.Name} try {battle.Number} at {(int)(battle.Seconds / BattleSeconds) * BattleSeconds}";
    }
}
