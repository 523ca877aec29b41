namespace CrateConvoy.Engine.Bodies;

/// <param name="Origin">Where it starts.</param>
/// <param name="Direction">A unit vector.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The same ray turned about the x axis; a positive angle tips a ray along +z downwards.</summary>
    public Ray Tilted(float degrees) =>
        this with { Direction = Vector3.Transform(Direction, Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees))).Unit() };
}
