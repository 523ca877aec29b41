namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>A jet of flame that stays on its owner.</summary>
public sealed class PenHuo : LongBullet
{
    /// <summary>Carries the collider.</summary>
    public Node ToBullet = null!;

    protected override Node Tip => ToBullet;

    protected override void MoveUpdate() => Node.Position = ToEntity.GetTransform.Position;
}
