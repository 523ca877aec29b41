namespace CrateConvoy.Engine.Bodies;

/// <summary>
/// Keeps solid boxes apart. Side by side they push each other by mass. Stacked, the lower one carries the upper one and
/// never gives way, which is why a pile stands perfectly still. Nothing is ever pushed out of its lane.
/// </summary>
internal sealed class Solver
{
    private const int Passes = 6;

    /// <summary>A box this little below another's top steps up onto it.</summary>
    private const float StepHeight = 0.06f;

    private const float TouchingGap = 0.01f;

    /// <summary>How far overlapping boxes slide apart in one step, at most.</summary>
    private const float LongestNudge = 3 * Clock.StepLength;

    private readonly List<Pair> _sideBySide = [];
    private readonly List<Pair> _stacked = [];

    /// <summary>Takes two nearby solids into this step, and says whether they touch.</summary>
    public bool Watch(Collider a, in Box boxA, Collider b, in Box boxB)
    {
        var (bodyA, bodyB) = (OwnBody(a), OwnBody(b));
        var gap = boxA.GapTo(boxB);
        if (gap.Z >= 0 || Give(bodyA) + Give(bodyB) == 0)
            return false;

        if (gap.Y <= -StepHeight && gap.X > gap.Y)
        {
            _sideBySide.Add(boxA.Center.X <= boxB.Center.X ? new(bodyA, bodyB, gap.X, 0) : new(bodyB, bodyA, gap.X, 0));
            return gap.X < TouchingGap;
        }

        if (gap.X >= -TouchingGap)
            return false;
        _stacked.Add(boxA.Center.Y <= boxB.Center.Y ? new(bodyA, bodyB, gap.Y, boxA.Center.Y) : new(bodyB, bodyA, gap.Y, boxB.Center.Y));
        return gap.Y < TouchingGap;
    }

    public void Solve()
    {
        _stacked.Sort();
        foreach (var pair in _stacked)
            Carry(pair.First, pair.Second, pair.Gap);
        for (var pass = 0; pass < Passes; pass++)
        {
            foreach (var pair in _sideBySide)
                Push(pair.First, pair.Second, pair.Gap);
        }

        _stacked.Clear();
        _sideBySide.Clear();
    }

    private static void Carry(Body? lower, Body? upper, float gap)
    {
        var floor = lower?.Motion ?? default;
        var excess = floor.Y - (upper?.Motion.Y ?? 0) - Math.Max(gap, 0) / Clock.StepLength;
        if (excess < 0)
            return;
        if (upper is not { IsKinematic: false })
        {
            lower!.Motion.Y -= excess;
            return;
        }

        upper.Motion.Y += excess;
        upper.Nudge.Y = Math.Max(upper.Nudge.Y, Math.Min((lower?.Nudge.Y ?? 0) - gap, LongestNudge));
        if (upper.IsBraked)
            return;
        var grip = upper.Friction * Physics.Gravity * upper.GravityScale * Clock.StepLength;
        upper.Motion = Maths.MoveTowards(upper.Motion, floor with { Y = upper.Motion.Y }, grip);
        upper.IsBraked = true;
    }

    private static void Push(Body? left, Body? right, float gap)
    {
        var leftShare = Give(left) / (Give(left) + Give(right));
        var closing = (left?.Motion.X ?? 0) - (right?.Motion.X ?? 0) - Math.Max(gap, 0) / Clock.StepLength;
        var overlap = (left?.Nudge.X ?? 0) - (right?.Nudge.X ?? 0) + Math.Min(-gap, LongestNudge);
        Shove(left, -leftShare, closing, overlap);
        Shove(right, 1 - leftShare, closing, overlap);
    }

    private static void Shove(Body? body, float share, float closing, float overlap)
    {
        body?.Motion.X += share * Math.Max(closing, 0);
        body?.Nudge.X += share * Math.Max(overlap, 0);
    }

    /// <summary>A solid that only hangs under a body is a wall to others.</summary>
    private static Body? OwnBody(Collider collider) =>
        collider.Carrier is { IsLive: true } body && body.Node == collider.Node ? body : null;

    private static float Give(Body? body) => body?.InverseMass ?? 0;

    /// <summary>The left or lower box first. Stacked pairs sort from the ground up.</summary>
    private readonly record struct Pair(Body? First, Body? Second, float Gap, float Height) : IComparable<Pair>
    {
        public int CompareTo(Pair other) => Height.CompareTo(other.Height);
    }
}
