namespace CrateConvoy.Engine.Bodies;

/// <summary>A collider's shape in the world: a centre, two half edges in the picture's plane, and a depth.</summary>
internal readonly struct Box
{
    public readonly Vector3 Center;

    /// <summary>Half the size of the upright box around it.</summary>
    public readonly Vector3 Reach;

    private readonly Vector2 _across;
    private readonly Vector2 _up;

    public Box(Node node, Vector3 center, Vector3 size)
    {
        ref readonly var toWorld = ref node.ToWorld;
        Center = node.ToWorldPoint(center);
        _across = new Vector2(toWorld.M11, toWorld.M12) * (size.X / 2);
        _up = new Vector2(toWorld.M21, toWorld.M22) * (size.Y / 2);
        Reach = new(Vector2.Abs(_across) + Vector2.Abs(_up), size.Z / 2);
    }

    private bool IsUpright => _across.Y == 0 && _up.X == 0;

    /// <summary>The room between the upright boxes along each axis; negative where they overlap.</summary>
    public Vector3 GapTo(in Box other) => Vector3.Abs(other.Center - Center) - Reach - other.Reach;

    public bool Overlaps(in Box other)
    {
        if (GapTo(other) is not { X: < 0, Y: < 0, Z: < 0 })
            return false;
        return (IsUpright && other.IsUpright)
            || (Meets(other, _across) && Meets(other, _up) && Meets(other, other._across) && Meets(other, other._up));
    }

    /// <summary>How far along the ray the box begins, or infinity if the ray misses it.</summary>
    public float DistanceAlong(Ray ray)
    {
        if (!Matrix3x2.Invert(new(_across.X, _across.Y, _up.X, _up.Y, Center.X, Center.Y), out var toUnitBox))
            return float.PositiveInfinity;

        var origin = new Vector3(Vector2.Transform(ray.Origin.XY(), toUnitBox), (ray.Origin.Z - Center.Z) / Reach.Z);
        var direction = new Vector3(Vector2.TransformNormal(ray.Direction.XY(), toUnitBox), ray.Direction.Z / Reach.Z);
        var (near, far) = ((-Vector3.One - origin) / direction, (Vector3.One - origin) / direction);
        var (enters, leaves) = (Vector3.MinNumber(near, far), Vector3.MaxNumber(near, far));
        var enter = Math.Max(Math.Max(enters.X, enters.Y), Math.Max(enters.Z, 0));
        return enter <= Math.Min(Math.Min(leaves.X, leaves.Y), leaves.Z) ? enter : float.PositiveInfinity;
    }

    /// <summary>Whether the two boxes' shadows overlap, cast along an edge of one of them.</summary>
    private bool Meets(in Box other, Vector2 edge) =>
        Math.Abs(Vector2.Cross(edge, (other.Center - Center).XY())) < Shadow(edge) + other.Shadow(edge);

    private float Shadow(Vector2 edge) => Math.Abs(Vector2.Cross(edge, _across)) + Math.Abs(Vector2.Cross(edge, _up));
}
