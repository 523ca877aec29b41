namespace CrateConvoy.Game.Battle.Effects;

/// <summary>Keeps a pooled object's trail from drawing a streak from where it was last used.</summary>
public sealed class ClearTrailHide : Component
{
    private Trail? trailRenderer;

    /// <summary>The trail's own length, in seconds.</summary>
    public float ToTimer { get; private set; }

    protected override void OnStarted()
    {
        trailRenderer = Node.Find<Trail>();
        ToTimer = trailRenderer?.Seconds ?? 0;
    }

    protected override void OnEnabled() => trailRenderer?.Seconds = ToTimer;

    protected override void OnDisabled()
    {
        trailRenderer?.Clear();
        trailRenderer?.Seconds = 0;
    }
}
