namespace CrateConvoy.Engine.Animation;

/// <summary>Tweens of a node's placement. Each starts from wherever the node is when its turn comes.</summary>
public static class NodeTweens
{
    // A button's press and a coin's arrival tween in battle, so these keep their ends in the tween and make no delegates.
    public static Tween TweenPosition(this Node node, Vector3 to, float seconds) => new(node, seconds, Placement.Position, to);

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float seconds) =>
        new(node, seconds, Placement.LocalPosition, to);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        new(node, seconds, Placement.Scale, new(to, 0));

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenAngle(this Node node, float to, float seconds) =>
        new(node, seconds, Placement.Angle, new(to, 0, 0));

    public static Tween TweenAlpha(this Node node, float to, float seconds) =>
        new(node, seconds, Placement.Alpha, new(to, 0, 0));

    public static Tween TweenOffset(this Widget widget, Vector2 to, float seconds) =>
        Change(widget.Node, to, seconds, () => widget.Offset, value => widget.Offset = value, Vector2.Lerp);

    /// <summary>
    /// Jolts the node <paramref name="shakes"/> times in the plane of the screen and brings it back to rest, on top of
    /// whatever else moves it. Each jolt heads back against the last, turned by up to <paramref name="randomness"/>
    /// degrees either way, and reaches out by the strength along each axis, less with every jolt.
    /// </summary>
    public static Tween Shake(this Node node, Vector2 strength, float seconds, int shakes, float randomness)
    {
        // The jolts are drawn now, so that a frame only walks between them.
        var points = new Vector3[Math.Max(shakes, 1) + 2];
        var (angle, turn) = (Rng.Range(0, MathF.Tau), randomness * MathF.PI / 180);
        for (var i = 1; i < points.Length - 1; i++)
        {
            var reach = strength * (1 - (i - 1f) / (points.Length - 2));
            points[i] = new(MathF.Cos(angle) * reach.X, MathF.Sin(angle) * reach.Y, 0);
            angle += MathF.PI + Rng.Range(-turn, turn);
        }

        var applied = Vector3.Zero;
        return Tween.Over(node, seconds, share =>
        {
            var along = share * (points.Length - 1);
            var from = Math.Min((int)along, points.Length - 2);
            var offset = Vector3.Lerp(points[from], points[from + 1], along - from);
            node.LocalPosition += offset - applied;
            applied = offset;
        }).Eased(Ease.Linear);
    }

    private static Tween Change<T>(Node node, T to, float seconds, Func<T> get, Action<T> set, Func<T, T, float, T> blend) =>
        new(node, seconds, () =>
        {
            var from = get();
            return share => set(blend(from, to, share));
        }, []);
}
