namespace CrateConvoy.Game.Platform.Native;

/// <summary>Runs the store's review flow. The game never learns whether the player wrote one.</summary>
public static class AppReview
{
    public static void OpenReview() => NativeController.OpenReview();

    public static void OpenAndroidReview() => GameConfig.Instance.Run(IE_Review());

    private static IEnumerator<Wait> IE_Review()
    {
        var store = new ReviewManager();
        yield return store.RequestReviewFlow();
        if (store.ErrorCode != 0)
        {
            Log.Info($"requestFlowOperation:{store.ErrorCode}");
            yield break;
        }

        yield return store.LaunchReviewFlow();
        if (store.ErrorCode == 0)
            Log.Info("open review over !");
    }
}
