namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>Drops its node to the road, so that a fire lit by a hit in the air burns on the ground below.</summary>
public sealed class OnTheRoad : Component
{
    private const float FallSpeed = 16;

    protected override void OnEnabled() => Node.LocalPosition = Vector3.Zero;

    protected override void OnStep() =>
        Node.Position = Node.Position with { Y = Maths.MoveTowards(Node.Position.Y, 0, FallSpeed * Clock.Delta) };
}
