/*
 * Shows advertisement, developer and feedback panels on the bare shell, without going to the home
 * screen. The panels are opened directly or made from their templates under the UI's root node,
 * and then handled like any other.
 */
namespace CrateConvoy.Playtest.Screens;

/// <summary>The screens of the outside services.</summary>
public static class PlatformScreens
{
    [Screen]
    public static void Advertisements(GameDriver player)
    {
        player.LaunchShell();
        AdCard.Open(rewardSeconds: 3);
        player.Tap(player.Shot<AdCard>().BtnX);
        // With no reward time the same card stands for an advertisement that pays nothing, so both
        // kinds are pictured.
        AdCard.Open(rewardSeconds: null);
        player.Shot<AdCard>("interstitial");
    }

    [Screen]
    public static void DeveloperTools(GameDriver player)
    {
        player.LaunchShell();
        var console = LogConsole.Open(UIManager.Instance.Node);
        Library.Get<Template>("SDKDebug").Instantiate(UIManager.Instance.Node);
        // Lets the new node run before the SDK is started.
        player.Frames();
        SDKManager.InitSDK();
        player.Tap(player.Shot<SDKDebugManager>().BtnX);
        player.Tap(console.BtnOpen);
        player.Shot<LogConsole>();
    }

    [Screen]
    public static void Opinions(GameDriver player)
    {
        player.LaunchShell();
        Library.Get<Template>(nameof(IosPraisePanel)).Instantiate(UIManager.Instance.Node);
        player.Tap(player.Shot<IosPraisePanel>().NotNow);
        var form = Library.Get<Template>(nameof(FeedBackPanel)).Instantiate(UIManager.Instance.Node);
        player.Type(form.FindBelow<TextField>()!, "More crates, please!");
        player.Shot<FeedBackPanel>();
    }
}
