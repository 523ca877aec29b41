namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>The health of the boss in the running battle.</summary>
public sealed class BossGameOverManager : SingleInstance<BossGameOverManager>
{
    public int BossHPCurrent { get; set; }

    public int BossHPMax { get; set; }

    /// <summary>The share of the boss's health that is gone.</summary>
    public float Progress => BossHPMax == 0 ? 0 : (float)Damage / BossHPMax;

    private int Damage => BossHPMax - BossHPCurrent;

    /// <summary>Adds the battle that just ended to the saved best and total.</summary>
    public void RecordDamage()
    {
        var progress = GameDataManager.GetData;
        progress.BossMaxHurt = Math.Max(progress.BossMaxHurt, Damage);
        progress.BossAllCurrentHurt += Damage;
    }

    public void ForgetHP() => BossHPCurrent = BossHPMax = 0;
}
