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

    /// <summary>Swings the node to and fro, fading out, on top of whatever else moves it.</summary>
    public static Tween Shake(this Node node, Vector3 strength, float seconds, int swings)
    {
        var applied = Vector3.Zero;
        return Tween.Over(node, seconds, share =>
        {
            var offset = strength * (MathF.Sin(share * swings * MathF.PI) * (1 - share));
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
