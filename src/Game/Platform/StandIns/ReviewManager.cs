namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>Stands in for the store's in-app review. There is no store, so each step is only logged.</summary>
public sealed class ReviewManager
{
    /// <summary>Of the last step; 0 for none.</summary>
    public int ErrorCode { get; private set; }

    public Wait RequestReviewFlow() => Step("requested");

    public Wait LaunchReviewFlow() => Step("launched");

    private Wait Step(string step)
    {
        Log.Info($"Native: review flow {step}");
        ErrorCode = 0;
        return Wait.Frame;
    }
}
