/*
 * Offers a reward advertisement when tapped; the reward broadcasts where the pickup is along X and
 * then kills it unforced, with the gold payment overridden to nothing.
 */
namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>The bomb pickup: a tap and an advertisement clear the field.</summary>
public sealed class AIFlyMissile : AIFlyPickup
{
    public const string TemplateName = "MissileFly";

    private const string MissileNumberKey = "AIFlyMissileNumber";

    /// <summary>Bombs set off in this level.</summary>
    public static int MissileNumber { get => Prefs.GetInt(MissileNumberKey, 0); set => Prefs.SetInt(MissileNumberKey, value); }

    public static bool HaveMissileItem => IsOnField<AIFlyMissile>();

    protected override void DeathAddGold() { }

    protected override void OnTapped(Node pickup)
    {
        Log.Info(pickup.Name);
        if (pickup != Node)
            return;
        // Set first, so OnUpdate ignores further taps while the advertisement is pending; the
        // other callback clears it, which allows another tap.
        IsClick = true;
        ADSManager.Instance.ADSReward(Detonate, "核弹", () => IsClick = false);
    }

    private void Detonate()
    {
        EventCenter.Broadcast(LevelEnemyEnum.MissileFly, Vector3.UnitX * Node.Position.X);
        Nature.GoDie(force: false);
    }
}
