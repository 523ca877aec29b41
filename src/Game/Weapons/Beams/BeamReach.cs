namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>Lays a standing beam out from its node along its direction, and ends it at the ground.</summary>
public sealed class BeamReach : Component
{
    public LongBullet Beam = null!;
    public Collider Area = null!;

    /// <summary>The beam's picture: centred, and one unit long.</summary>
    public Node Shaft = null!;

    public Node FarEnd = null!;
    public float Length = 14;

    /// <summary>How much of a beam's length lies before it meets the ground.</summary>
    public static float AboveGround(Vector2 start, Vector2 direction, float length) =>
        start.Y >= 0 && start.Y + direction.Y * length < 0 ? -start.Y / direction.Y : length;

    protected override void OnLateFrame()
    {
        var direction = Beam.Direct.XY().Unit();
        var length = AboveGround(Node.Position.XY(), direction, Length);
        var middle = new Vector3(length / 2, 0, 0);
        Node.Angle = direction.Angle();
        (Area.Center, Area.Size) = (middle, Area.Size with { X = length });
        (Shaft.LocalPosition, Shaft.LocalScale) = (middle, Shaft.LocalScale with { X = length });
        FarEnd.LocalPosition = middle * 2;
    }
}
