namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>Shortens the picture of a jet that points into the ground, so that it only licks the road.</summary>
public sealed class EndsAtRoad : Component
{
    /// <summary>How far below y = 0 the road is still drawn.</summary>
    private const float RoadDepth = 0.5f;

    /// <summary>The picture's length at scale 1.</summary>
    public float Length = 1;

    protected override void OnLateFrame()
    {
        var full = Length * Node.Parent!.Scale.X;
        var share = BeamReach.AboveGround(Node.Position.XY() + new Vector2(0, RoadDepth), Node.Parent.Right.XY(), full) / full;
        Node.LocalScale = new(Math.Max(share, 0.2f), (1 + share) / 2);
    }
}
