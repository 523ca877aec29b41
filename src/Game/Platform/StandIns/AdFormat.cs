namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>A full-window format of the mediation stand-in. Its events come on the main thread, never inside a call.</summary>
/// <param name="format">The service's name for it.</param>
/// <param name="rewardSeconds">How long it must be watched to pay, if it pays at all.</param>
public class AdFormat(string format, float? rewardSeconds = null)
{
    private string? _loadedUnit;

    public event Action<AdInfo>? Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, RevenuePaid, RewardReceived, Hidden;

    public AdOutage Outage { get; set; }

    public bool IsReady(string unitId) => _loadedUnit == unitId;

    public void Load(string unitId)
    {
        Outbox.Record(MediationService.Name, nameof(Load), ("unit", unitId));
        Scene.Current.Post(() =>
        {
            _loadedUnit = Outage == AdOutage.FailsToLoad ? null : unitId;
            (_loadedUnit is null ? LoadFailed : Loaded)?.Invoke(new(unitId, format));
        });
    }

    public virtual void Show(string unitId)
    {
        var ad = new AdInfo(unitId, format);
        var canShow = IsReady(unitId) && Outage != AdOutage.FailsToDisplay && !AdCard.IsShowing;
        _loadedUnit = null;
        if (!canShow)
        {
            Scene.Current.Post(() => DisplayFailed?.Invoke(ad));
            return;
        }

        var card = AdCard.Open(rewardSeconds);
        card.Appeared += () =>
        {
            Displayed?.Invoke(ad);
            RevenuePaid?.Invoke(ad);
        };
        card.Picture.Clicked += () => Clicked?.Invoke(ad);
        card.Earned += () => RewardReceived?.Invoke(ad);
        card.Closed += () => Hidden?.Invoke(ad);
    }
}

/// <summary>The banner. The game keeps it hidden, so it has no picture and only notes what it is told.</summary>
public sealed class BannerFormat() : AdFormat("BANNER")
{
    public void CreateAtTopCenter(string unitId) => Load(unitId);

    public void SetWidth(string unitId, int width) =>
        Outbox.Record(MediationService.Name, nameof(SetWidth), ("unit", unitId), ("width", width));

    public override void Show(string unitId) => Outbox.Record(MediationService.Name, nameof(Show), ("unit", unitId));

    public void Hide(string unitId) => Outbox.Record(MediationService.Name, nameof(Hide), ("unit", unitId));
}
