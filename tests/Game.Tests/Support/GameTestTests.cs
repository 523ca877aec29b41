/*
 * Checks the isolation of runs by leaving traces in statics and preferences, then looking for them
 * in another run.
 */
namespace CrateConvoy.Game.Tests.Support;

public sealed class GameTestTests : GameTest
{
    private static int _runsSeen;

    [GameTheory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    public void Each_row_starts_with_fresh_statics_and_an_empty_folder(LogLevel level)
    {
        // With shared statics, the second row would count 2 here.
        Assert.Equal(1, ++_runsSeen);
        Assert.False(Prefs.Has("level"));
        Prefs.SetInt("level", (int)level);
        Player.Close();
    }

    [GameFact]
    public void A_restart_keeps_the_folder_and_the_clock_but_nothing_in_memory()
    {
        _runsSeen++;
        var gold = Rng.Range(1, 1000);
        Prefs.SetInt("gold", gold);

        Restart(after: TimeSpan.FromDays(1), inNextRun: () =>
        {
            // The outer run raised its own copy to 1; this run's copy starts at 0.
            Assert.Equal(0, _runsSeen);
            Assert.Equal(gold, Prefs.GetInt("gold"));
            Assert.Equal(HeadlessHost.FirstLaunch.AddDays(1), Clock.Now);
        });
    }

    [GameFact]
    public void A_logged_error_fails_the_run()
    {
        // The error is logged in the inner run, so only that run fails, and its exception surfaces
        // here.
        var failure = Record.Exception(() => Restart(() => Log.Error("the wheel came off")));

        Assert.Contains("the wheel came off", failure?.Message);
    }
}
