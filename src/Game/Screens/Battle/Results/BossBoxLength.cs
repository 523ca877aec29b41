namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>The percentage of the boss's health that a lost battle took.</summary>
public sealed class BossBoxLength : RecordBar
{
    private const float Percent = 100;

    private static readonly PrefGroup Stored = new("BossBoxLength_");

    /// <summary>The greatest share, 0 to 1, of any attempt at this boss.</summary>
    public static float MaxBossHP { get => Stored.Get(0f); set => Stored.Set(value); }

    public float ToLastProgress { get; private set; }

    protected override string Unit => "%";

    protected override Attempt InitParam()
    {
        var share = BossGameOverManager.Instance.Progress;
        (ToLastProgress, MaxBossHP) = (MaxBossHP, Math.Max(MaxBossHP, share));
        return new(share * Percent, ToLastProgress * Percent, MaxBossHP * Percent, Percent);
    }
}
