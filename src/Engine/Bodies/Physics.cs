using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Bodies;

/// <summary>A scene's bodies and colliders. A step finds what meets, moves the bodies and then reports the contacts.</summary>
public sealed class Physics
{
    public const float Gravity = 9.81f;

    /// <summary>Solids this close are watched, so that they are stopped before they overlap.</summary>
    private const float LookAhead = 0.25f;

    private readonly List<Body> _bodies = [];
    private readonly List<Entry> _entries = [];
    private readonly uint[] _ignoredLayers = new uint[32];
    private readonly Solver _solver = new();
    private readonly ContactBook _contacts = new();
    private Box[] _boxes = [];
    private int _lastTicket;

    /// <summary>The nearest collider, triggers included, on one of the mask's layers that the ray hits within its length.</summary>
    public static Collider? Cast(Ray ray, float length, int layerMask)
    {
        Collider? nearest = null;
        foreach (var entry in Scene.Current.Physics._entries)
        {
            if (entry.IsStale || (layerMask & 1 << entry.Collider.Node.Layer) == 0)
                continue;
            if (entry.Collider.Box.DistanceAlong(ray) is var distance && distance < length)
                (nearest, length) = (entry.Collider, distance);
        }

        return nearest;
    }

    /// <summary>Colliders on these two layers, which may be the same, no longer meet.</summary>
    public static void Separate(int layer, int otherLayer)
    {
        var ignored = Scene.Current.Physics._ignoredLayers;
        ignored[layer] |= 1u << otherLayer;
        ignored[otherLayer] |= 1u << layer;
    }

    public void Step()
    {
        foreach (var body in _bodies)
            body.Accelerate();
        Measure();
        Sweep();
        _solver.Solve();
        foreach (var body in _bodies)
            body.Move();
        _contacts.Report();
    }

    internal void Add(Body body) => _bodies.Add(body);

    internal void Remove(Body body) => _bodies.Remove(body);

    internal int Add(Collider collider)
    {
        // While time stands still no step clears out the colliders that came and went.
        if (_entries.Count == _entries.Capacity)
            _entries.RemoveAll(static entry => entry.IsStale);
        _entries.Add(new() { Collider = collider, Ticket = ++_lastTicket });
        return _lastTicket;
    }

    /// <summary>Notes where every collider is, and sorts them along x. They were nearly in order a step ago.</summary>
    private void Measure()
    {
        _entries.RemoveAll(static entry => entry.IsStale);
        if (_boxes.Length < _entries.Count)
            _boxes = new Box[_entries.Capacity];

        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var collider = entry.Collider;
            var box = _boxes[i] = collider.Box;
            var reach = box.Reach.XY() + new Vector2(collider.IsTrigger ? 0 : LookAhead);
            (entry.Min, entry.Max) = (box.Center.XY() - reach, box.Center.XY() + reach);
            (entry.BoxIndex, entry.Layer) = (i, collider.Node.Layer);

            var place = i;
            for (; place > 0 && entries[place - 1].Min.X > entry.Min.X; place--)
                entries[place] = entries[place - 1];
            entries[place] = entry;
        }
    }

    private void Sweep()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var a = ref entries[i];
            var ignored = _ignoredLayers[a.Layer];
            for (var j = i + 1; j < entries.Length && entries[j].Min.X < a.Max.X; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.Min.Y < a.Max.Y & a.Min.Y < b.Max.Y & (ignored >> b.Layer & 1) == 0)
                    Meet(a.Collider, _boxes[a.BoxIndex], b.Collider, _boxes[b.BoxIndex]);
            }
        }
    }

    private void Meet(Collider a, in Box boxA, Collider b, in Box boxB)
    {
        if (a.Carrier is not null && a.Carrier == b.Carrier)
            return;
        var isSolid = !a.IsTrigger && !b.IsTrigger;
        if (isSolid ? _solver.Watch(a, boxA, b, boxB) : boxA.Overlaps(boxB))
            _contacts.Note(a, b, isSolid);
    }

    private struct Entry
    {
        public Collider Collider;
        public int Ticket;
        public int BoxIndex;
        public int Layer;
        public Vector2 Min;
        public Vector2 Max;

        public readonly bool IsStale => Collider.Ticket != Ticket;
    }
}
