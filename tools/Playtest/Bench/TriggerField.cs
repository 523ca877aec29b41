/*
 * Loads the physics with moving trigger boxes and tallies their overlap callbacks. The constructor
 * makes a scene, then scatters the drifters at random places with random headings. Each Step first
 * turns back the drifters that have left the square, then advances the physics, and the totals are
 * summed from the drifters on demand.
 */
namespace CrateConvoy.Playtest.Bench;

/// <summary>A thousand triggers that drift through each other in a square, and count what they meet and leave.</summary>
internal sealed class TriggerField
{
    private const int Count = 1000;
    private const float BoxSide = 32;
    private const float Speed = 120;
    /// <summary>
    /// Leaves each of the 1000 drifters about 100 by 100 units, since 3162 * 3162 / 1000 is roughly
    /// 10000.
    /// </summary>
    private const float FieldSide = 3162;

    private readonly Physics _physics;
    private readonly Drifter[] _drifters;

    /// <summary>Takes the place of the running scene.</summary>
    public TriggerField(IHost host)
    {
        _physics = new Scene(host).Physics;
        _drifters = [.. Enumerable.Range(0, Count).Select(_ => AddDrifter())];
    }

    /// <summary>
    /// Each drifter counts its own callbacks, so a meeting that is reported to both sides adds two.
    /// </summary>
    public int Enters => _drifters.Sum(drifter => drifter.Enters);

    public int Exits => _drifters.Sum(drifter => drifter.Exits);

    public void Step()
    {
        foreach (var drifter in _drifters)
            drifter.TurnAtEdge();
        _physics.Step();
    }

    private static Drifter AddDrifter()
    {
        var node = Node.Create(nameof(Drifter));
        node.Position = new(Rng.Range(0, FieldSide), Rng.Range(0, FieldSide), 0);
        var (body, collider) = (node.Add<Body>(), node.Add<Collider>());
        (body.IsKinematic, body.Velocity) = (true, Maths.Direction(Rng.Range(0f, 360)).WithZ() * Speed);
        (collider.IsTrigger, collider.Size) = (true, new(BoxSide));
        return node.Add<Drifter>();
    }

    private sealed class Drifter : Component
    {
        private Body _body = null!;

        public int Enters { get; private set; }

        public int Exits { get; private set; }

        public void TurnAtEdge()
        {
            var (place, velocity) = (Node.LocalPosition, _body.Velocity);
            _body.Velocity = new(Inward(place.X, velocity.X), Inward(place.Y, velocity.Y), 0);

            // Sets the sign rather than flipping it: a drifter at -3 with speed -50 gets 50, and
            // keeps 50 if it is still outside at the next step.
            static float Inward(float at, float speed) => at < 0 ? Math.Abs(speed) : at > FieldSide ? -Math.Abs(speed) : speed;
        }

        /// <summary>
        /// Relies on AddDrifter adding the Body before the Drifter.
        /// </summary>
        protected override void OnCreated() => _body = Node.Get<Body>();

        protected override void OnOverlapBegan(Collider other) => Enters++;

        protected override void OnOverlapEnded(Collider other) => Exits++;
    }
}
