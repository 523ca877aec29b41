namespace CrateConvoy.Game.Screens.Meta.Tutorial;

/// <summary>A button that a screen has offered for a step of the tutorial.</summary>
public sealed record GuideOffer(Button Button, int Index, bool IsFast = false, bool IsAllowX = false, Action? Completed = null);

/// <summary>Remembers each step's button, and shows the current step as soon as that button can be pressed.</summary>
public sealed class GuideManager : MonoSingleton<GuideManager>
{
    private const float NextStepSeconds = 0.2f;
    private const float HintSeconds = 2;

    public Dictionary<int, Button> AllGuideList { get; } = [];

    /// <summary>The current step's offer, while its button lies under something else.</summary>
    public GuideOffer? Waiting { get; set; }

    public void CheckNextGuide() => this.DealtyTimer(NextStepSeconds, ShowCurrentStep, unScaleTime: true);

    protected override void OnStarted() => Run(PromptHints());

    protected override void OnFrame()
    {
        if (Waiting is not { } offer)
            return;
        if (!offer.Button.Exists() || !Guide.HaveGuide(offer.Index))
            Waiting = null;
        else if (Guide.CanBePressed(offer.Button))
            Guide.ToGuide(offer.Button, offer.Index, offer.IsFast, offer.IsAllowX, offer.Completed);
    }

    private static void AnnounceStep() => EventCenter.Broadcast(GuideEnum.StepCompleted, Guide.CurrentStep);

    private static IEnumerator<Wait> PromptHints()
    {
        while (true)
        {
            yield return Wait.Seconds(HintSeconds);
            Log.Guard(AnnounceStep);
        }
    }

    private void ShowCurrentStep()
    {
        var step = Guide.CurrentStep.ToInt();
        if (Waiting?.Index != step && AllGuideList.TryGetValue(step, out var button))
            Guide.ToGuide(button, step);
        AnnounceStep();
    }
}
