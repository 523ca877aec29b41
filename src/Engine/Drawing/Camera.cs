namespace CrateConvoy.Engine.Drawing;

/// <summary>The scene's one view: flat, looking along +z.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height, in world units.</summary>
    public float HalfHeight = 10;

    /// <summary>From the camera's node to the centre of the view.</summary>
    public Vector2 Shift;

    /// <summary>How much higher a world visual is drawn for each unit of depth.</summary>
    public float LaneRise;

    public static Camera Main => Scene.Current.Camera ?? throw new InvalidOperationException("The scene has no camera.");

    public Vector2 ViewCenter => Node.Position.XY() + Shift;

    public float PointsPerUnit => Screen.Height / (2 * HalfHeight);

    public Matrix3x2 WorldToScreenMatrix =>
        Maths.Placement(Screen.Size / 2 - ViewCenter * PointsPerUnit, 0, new(PointsPerUnit));

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.XY(), WorldToScreenMatrix);

    /// <summary>The world point under a screen point, at the camera's own depth.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => new(ViewCenter + (point - Screen.Size / 2) / PointsPerUnit, Node.Position.Z);

    /// <summary>A screen point in a node's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 point, Node node) => node.ToLocalPoint(ScreenToWorld(point)).XY();

    public Ray RayThrough(Vector2 point) => new(ScreenToWorld(point), Vector3.UnitZ);

    protected internal override void OnEnabled() => Scene.Current.Camera = this;

    protected internal override void OnDisabled() => Scene.Current.Camera = null;
}
