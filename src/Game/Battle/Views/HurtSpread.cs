namespace CrateConvoy.Game.Battle.Views;

/// <summary>
/// Keeps the damage numbers apart, so that a burst of hits on one robot reads as so many numbers: a new number moves up
/// until it covers no other, and is never launched so fast that it runs into the one above it.
/// </summary>
public static class HurtSpread
{
    /// <summary>How many numbers a new one may climb over before it gives up, so that a crowd's numbers stay in view.</summary>
    private const int MostClimbs = 10;

    /// <summary>The space kept around a number, as a share of its size: the pop swells one by a fifth.</summary>
    private const float Air = 0.2f;

    /// <summary>A little more than rounding, so that a number set on top of another is clear of it.</summary>
    private const float Hair = 1e-3f;

    public static void Place(Hurt3D number, Node layer)
    {
        var (node, start) = (number.Node, number.Node.Position);
        var isClear = false;
        for (var climb = 0; climb <= MostClimbs && !isClear; climb++)
        {
            var top = HighestCovered(number, layer);
            isClear = float.IsNaN(top);
            if (!isClear)
                node.Position = node.Position with { Y = top + Room(number).Height / 2 + Hair };
        }

        if (!isClear)
            node.Position = start;
        KeepApart(number, layer);
    }

    /// <summary>The top edge of the highest number that this one covers, or will as they drift, or NaN.</summary>
    private static float HighestCovered(Hurt3D number, Node layer)
    {
        var (area, top) = (Room(number), float.NaN);
        var numbers = layer.Children;
        for (var i = 0; i < numbers.Count; i++)
        {
            if (Other(number, numbers[i]) is not { } other)
                continue;
            var near = Room(other);
            if (Overlap(area.Min.Y, area.Max.Y, near.Min.Y, near.Max.Y) && WillMeetAcross(number, area, other, near)
                && !(near.Max.Y <= top))
                top = near.Max.Y;
        }

        return top;
    }

    /// <summary>
    /// Numbers slow down alike, so one launched faster than its neighbour closes in on it by the difference over the
    /// drag. Its rise is held to what the gap above it allows, after it is raised to what the gap below it needs.
    /// </summary>
    private static void KeepApart(Hurt3D number, Node layer)
    {
        var (area, body) = (Room(number), number.ToRig);
        var (fastest, slowest) = (float.PositiveInfinity, float.NegativeInfinity);
        var numbers = layer.Children;
        for (var i = 0; i < numbers.Count; i++)
        {
            if (Other(number, numbers[i]) is not { } other)
                continue;
            var (near, rise) = (Room(other), other.ToRig.Velocity.Y);
            if (!WillMeetAcross(number, area, other, near))
                continue;
            if (near.Min.Y >= area.Max.Y)
                fastest = MathF.Min(fastest, rise + (near.Min.Y - area.Max.Y) * body.Drag);
            else if (near.Max.Y <= area.Min.Y)
                slowest = MathF.Max(slowest, rise - (area.Min.Y - near.Max.Y) * body.Drag);
        }

        var velocity = body.Velocity;
        velocity.Y = MathF.Min(MathF.Max(velocity.Y, slowest), fastest);
        body.Velocity = velocity;
    }

    /// <summary>Side by side now, or drifting into each other before they are gone.</summary>
    private static bool WillMeetAcross(Hurt3D number, Rect area, Hurt3D other, Rect near)
    {
        if (Overlap(area.Min.X, area.Max.X, near.Min.X, near.Max.X))
            return true;
        var closing = number.ToRig.Velocity.X - other.ToRig.Velocity.X;
        var (gap, towards) = near.Min.X >= area.Max.X ? (near.Min.X - area.Max.X, closing) : (area.Min.X - near.Max.X, -closing);
        return gap < towards / number.ToRig.Drag;
    }

    private static Rect Room(Hurt3D number)
    {
        var (area, air) = (number.Area, number.Size * (Air / 2));
        return new(area.Min - air, area.Max + air);
    }

    private static bool Overlap(float low, float high, float otherLow, float otherHigh) => low < otherHigh && otherLow < high;

    private static Hurt3D? Other(Hurt3D number, Node node) => node == number.Node ? null : node.Find<Hurt3D>();
}
