/*
 * Holds a placement that curves are folded into one after another. Callers copy a rest pose and
 * call Apply on the copy for each curve, as Apply changes the pose in place; Lerp then lets Rig
 * blend two results.
 */
namespace CrateConvoy.Engine.Animation;

/// <summary>Where an animated thing is, relative to its parent.</summary>
internal record struct Pose(Vector2 Position, float Angle, Vector2 Scale, float Alpha)
{
    public static Pose Lerp(in Pose from, in Pose to, float share) => new(
        Vector2.Lerp(from.Position, to.Position, share),
        Maths.LerpAngle(from.Angle, to.Angle, share),
        Vector2.Lerp(from.Scale, to.Scale, share),
        float.Lerp(from.Alpha, to.Alpha, share));

    public void Apply(Curve curve, float time)
    {
        var value = curve.At(time);
        // Active has no case, as a pose holds no such value; ClipPlayer reads it from the curve
        // itself.
        switch (curve.Channel)
        {
            case Channel.X: Position += new Vector2(value, 0); break;
            case Channel.Y: Position += new Vector2(0, value); break;
            case Channel.Angle: Angle += value; break;
            case Channel.Scale: Scale *= value; break;
            case Channel.Sx: Scale *= new Vector2(value, 1); break;
            case Channel.Sy: Scale *= new Vector2(1, value); break;
            case Channel.Alpha: Alpha = value; break;
        }
    }
}
