/*
 * Checks stacking, pushing, overlaps and ray casts. Helpers make the ground, crates and triggers,
 * and the physics advances with the scene's frames. Bodies are judged by where they come to rest,
 * triggers by the begin and end calls that a Doorman on the same node writes down.
 */
namespace CrateConvoy.Engine.Tests;

public sealed class PhysicsTests : SceneTest
{
    [Fact]
    public void Three_bodies_stand_on_each_other_without_drift()
    {
        Ground();
        Body[] pile = [Crate(0, 1), Crate(0.2f, 2.5f), Crate(-0.1f, 4)];
        Seconds(2);
        var settled = pile.Select(body => body.Node.Position).ToArray();
        Seconds(10);
        for (var i = 0; i < pile.Length; i++)
        {
            // The ground's top is at 0 and crates are 1 high, so their centres rest at 0.5, 1.5
            // and 2.5. The second check compares with the settled places, which catches a slow
            // creep.
            Assert.Equal(0.5f + i, pile[i].Node.Position.Y, 0.001f);
            Assert.InRange(Vector3.Distance(settled[i], pile[i].Node.Position), 0, 0.0001f);
        }
    }

    [Fact]
    public void A_heavy_body_shoves_a_queue_along_and_friction_stops_it_again()
    {
        Ground();
        // With this mass and no friction the cart keeps its speed of 2 whatever it pushes: 6 after
        // 3 s, with the crates touching at 7, 8 and 9.
        var cart = Crate(0, 0.5f);
        (cart.Mass, cart.Friction, cart.Velocity) = (1e6f, 0, new(2, 0, 0));
        Body[] queue = [Crate(1.5f, 0.5f), Crate(2.6f, 0.5f), Crate(3.7f, 0.5f)];
        // Crates are 0.4 deep, so at z = 0.5 a gap of 0.1 remains and nothing may touch this one.
        var otherLane = Crate(2, 0.5f, z: 0.5f);
        Seconds(3);
        Assert.Equal(6, cart.Node.Position.X, 0.01f);
        Assert.Equal(9, queue[2].Node.Position.X, 0.05f);
        Assert.Equal(2, otherLane.Node.Position.X);

        cart.Velocity = default;
        Seconds(1);
        Assert.All(queue, body => Assert.Equal(0, body.Velocity.X, 0.001f));
    }

    [Fact]
    public void Disabling_ends_an_overlap_and_enabling_reports_it_afresh()
    {
        var (sensor, visitor) = (Trigger("Sensor", 0), Trigger("Visitor", 0.5f));
        var (seen, seenByVisitor) = (sensor.Node.Add<Doorman>().Seen, visitor.Node.Add<Doorman>().Seen);
        Frames();
        // No frame passes between off and on, yet the end must still be reported before the new
        // beginning.
        visitor.IsEnabled = false;
        visitor.IsEnabled = true;
        Frames();
        visitor.Node.IsActive = false;
        Frames();
        Assert.Equal(["+Visitor", "-Visitor", "+Visitor", "-Visitor"], seen);
        // The last end is missing here because the visitor's whole node is inactive, its Doorman
        // included. Earlier only the collider was off, so the Doorman still heard it.
        Assert.Equal(["+Sensor", "-Sensor", "+Sensor"], seenByVisitor);
    }

    [Fact]
    public void A_turned_trigger_meets_only_what_lies_along_it_on_layers_that_meet()
    {
        var beam = Trigger("Beam", 0);
        (beam.Node.LocalScale, beam.Node.LocalAngle) = (new(10, 0.2f), 45);
        var seen = beam.Node.Add<Doorman>().Seen;
        Trigger("On", 2, 2);
        Trigger("Beside", 2, -2);
        // Lies on the beam like "On", so only the separated layers keep it out.
        Trigger("Ghost", 1, 1).Node.Layer = 3;
        Physics.Separate(0, 3);
        Frames();
        Assert.Equal(["+On"], seen);
    }

    [Fact]
    public void A_ray_gives_the_nearest_hit_on_its_layers()
    {
        var (near, far) = (Trigger("Near", 2), Trigger("Far", 5));
        far.Node.Layer = 8;
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        Assert.Same(near, Physics.Cast(ray, 10, ~0));
        // The mask holds only layer 8, so the ray passes through the nearer collider. The next
        // cast ends at 4, short of it.
        Assert.Same(far, Physics.Cast(ray, 10, 1 << 8));
        Assert.Null(Physics.Cast(ray, 4, 1 << 8));
        Assert.Null(Physics.Cast(ray with { Origin = Vector3.UnitY }, 10, ~0));
    }

    private static Collider Trigger(string name, float x, float y = 0)
    {
        var collider = Node.Create(name).Add<Collider>();
        (collider.IsTrigger, collider.Node.Position) = (true, new(x, y, 0));
        return collider;
    }

    private static void Ground()
    {
        // The centre is 1 below the node and the height is 2, which puts the top at y = 0.
        var ground = Node.Create("Ground").Add<Collider>();
        (ground.Size, ground.Center) = (new(100, 2, 10), new(0, -1, 0));
    }

    private static Body Crate(float x, float y, float z = 0)
    {
        var body = Node.Create("Crate").Add<Body>();
        body.Node.Position = new(x, y, z);
        body.Node.Add<Collider>().Size = new(1, 1, 0.4f);
        return body;
    }

    private sealed class Doorman : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnOverlapBegan(Collider other) => Seen.Add($"+{other.Node.Name}");

        protected override void OnOverlapEnded(Collider other) => Seen.Add($"-{other.Node.Name}");
    }
}
