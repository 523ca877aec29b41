namespace CrateConvoy.Game.Platform.Startup;

public enum RunMode { Debug, Release }

/// <summary>The run mode and the advertisement switches.</summary>
public sealed class GameConfig : MonoSingleton<GameConfig>
{
    /// <summary>Without it, rewards are free, and there are no interstitials or banners either.</summary>
    public bool haveAdReward = true;

    public bool haveAdInter = true;

    /// <summary>A debug build for recording clips: no console and no advertisements.</summary>
    public bool isClipPackage;

    public RunMode runMode => Enum.Parse<RunMode>(BuildSettings.Get(nameof(runMode)));

    public string FeedbackServer
    {
        get => field ?? BuildSettings.Get(runMode == RunMode.Release ? "releaseServer" : "testServer");
        set;
    }

    protected override void OnCreated()
    {
        if (runMode == RunMode.Release)
            return;
        if (isClipPackage)
            haveAdReward = false;
        else
            LogConsole.Open(Node.Parent);
    }

    protected override void OnFocusChanged(bool hasFocus) => OrvikController.OnFocus(hasFocus);
}

/// <summary>The game's version.</summary>
public static class CurrentBundleVersion
{
    public static string version => BuildSettings.Get(nameof(version));

    public static int bunldeVersionCode => GetBundleVersionCode();

    /// <summary>The version's digits run together: 1.2.3 gives 123.</summary>
    public static int GetBundleVersionCode() => int.Parse(version.Replace(".", ""));
}
