namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>A robot with a gun, which walks until it has something in range.</summary>
public sealed class AIFar : AIWalker
{
    protected override void Steer() => CheckMove();

    private void CheckMove()
    {
        if (ToWeapon is null)
            return;
        if (ToWeapon.ToCollider.GetEnemyMin() is null)
            Move.Moving(DirectType.Left, 1);
        else
            Move.CanelMoving();
    }
}
