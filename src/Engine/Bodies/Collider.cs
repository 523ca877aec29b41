namespace CrateConvoy.Engine.Bodies;

/// <summary>A box on its node's layer. It follows the node's scale in x and y and, as a trigger, its turn.</summary>
public sealed class Collider : Component
{
    /// <summary>In the node's own units, which on a screen are pixels. The depth is always in world units.</summary>
    public Vector3 Size = Vector3.One;

    public Vector3 Center;

    /// <summary>Only reports overlaps, and stops nothing.</summary>
    public bool IsTrigger;

    /// <summary>New at every enabling, so that contacts from before it are over. 0 while disabled.</summary>
    internal int Ticket { get; private set; }

    /// <summary>The nearest body at or above the node.</summary>
    internal Body? Carrier { get; private set; }

    internal Box Box => new(Node, Center, Size);

    protected internal override void OnEnabled()
    {
        OnReparented();
        Ticket = Scene.Current.Physics.Add(this);
    }

    protected internal override void OnDisabled() => Ticket = 0;

    protected internal override void OnReparented() => Carrier = Node.FindAbove<Body>();
}
