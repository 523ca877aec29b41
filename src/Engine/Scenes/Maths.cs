namespace CrateConvoy.Engine.Scenes;

/// <summary>The few sums that movement code keeps needing. Angles are degrees, counter-clockwise from +x.</summary>
public static class Maths
{
    private const float Negligible = 0.00001f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The value a share of the way between two others; the share is clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float share) => from + (to - from) * Clamp01(share);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float share) => from + (to - from) * Clamp01(share);

    /// <summary>Turns the short way round.</summary>
    public static float LerpAngle(float from, float to, float share) =>
        from + MathF.IEEERemainder(to - from, 360) * Clamp01(share);

    public static float MoveTowards(float from, float to, float distance) => from + Math.Clamp(to - from, -distance, distance);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float distance) =>
        Vector3.Distance(from, to) <= distance ? to : from + (to - from).Unit() * distance;

    public static Vector2 Direction(float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new(cos, sin);
    }

    public static float Angle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Unit(this Vector3 vector) => vector.Length() is > Negligible and var length ? vector / length : default;

    public static Vector2 Unit(this Vector2 vector) => vector.Length() is > Negligible and var length ? vector / length : default;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix3x2 Placement(Vector2 position, float angle, Vector2 scale)
    {
        var turn = angle == 0 ? Vector2.UnitX : Direction(angle);
        return new(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, position.X, position.Y);
    }
}
