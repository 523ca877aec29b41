namespace CrateConvoy.Engine.Bodies;

/// <summary>
/// Moves its node by velocity and gravity, without ever turning it. With a solid collider on the same node it stands
/// on, pushes and is stopped by other solid colliders. Colliders under one body never meet each other.
/// </summary>
public sealed class Body : Component
{
    public float Mass = 1;

    /// <summary>The share of its velocity that it loses per second.</summary>
    public float Drag;

    /// <summary>How hard the ground brakes it, as a share of gravity.</summary>
    public float Friction = 0.6f;

    public bool HasGravity = true;

    public float GravityScale = 1;

    /// <summary>Keeps whatever velocity it is given: nothing pulls, pushes or stops it.</summary>
    public bool IsKinematic;

    // A field, so that the solver can change one axis.
    internal Vector3 Motion;

    /// <summary>How far this step moves it out of an overlap. Unlike velocity, this is not carried on.</summary>
    internal Vector3 Nudge;

    public Vector3 Velocity { get => Motion; set => Motion = value; }

    internal bool IsBraked { get; set; }

    internal float InverseMass => IsKinematic ? 0 : 1 / Mass;

    public void AddImpulse(Vector3 impulse) => Motion += impulse * InverseMass;

    /// <summary>Pushes for the length of one step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Clock.StepLength);

    protected internal override void OnEnabled() => Scene.Current.Physics.Add(this);

    protected internal override void OnDisabled()
    {
        Scene.Current.Physics.Remove(this);
        Motion = default;
    }

    internal void Accelerate()
    {
        (Nudge, IsBraked) = (default, false);
        if (IsKinematic)
            return;
        if (HasGravity)
            Motion.Y -= Physics.Gravity * GravityScale * Clock.StepLength;
        Motion *= Maths.Clamp01(1 - Drag * Clock.StepLength);
    }

    internal void Move()
    {
        var travel = Motion * Clock.StepLength + Nudge;
        if (travel != default)
            Node.Position += travel;
    }
}
