/*
 * Gives the player another hero and follows that hero through the places where its picture turns
 * up: defeat, level map, victory and the trip between levels. The scene runs in one game from
 * start to end, and a panel is closed before the next is needed.
 */
namespace CrateConvoy.Playtest.Screens;

/// <summary>The pictures that show the hero of the convoy, with a hero other than the fox at the controls.</summary>
public static class HeroPictureScreens
{
    private const int Owl = 930007;

    [Screen]
    public static void OwlAtTheControls(GameDriver player)
    {
        var home = player.LaunchAtHome(_ =>
        {
            PropManager.AddProp(Owl, 1);
            KitManager.Instance.SetHeroCard(Owl);
        });
        player.Tap(home.BtnStart);
        player.Seconds(4);
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        player.Tap(player.Shot<GameOverPanel>("owl", afterSeconds: 4).BtnRePlay);
        // The reward box may not appear after this defeat, so its absence within 2 seconds is no
        // error.
        if (player.TryWaitUntil(() => player.Find<BoxReward>() is not null, seconds: 2))
            player.Tap(player.WaitFor<BoxReward>().BtnX);

        player.Tap(player.WaitFor<BattleUI>().BtnLevelMap);
        player.Tap(player.Shot<LevelMap>("owl", afterSeconds: 0.6f).BtnX);
        player.WaitUntilGone<LevelMap>();

        NextGame.ToNextGame();
        player.Tap(player.Shot<BoxReward>("owl-victory").BtnX);
        player.Shot<LoadPanel>("owl-between-levels", afterSeconds: 1.55f);
    }
}
