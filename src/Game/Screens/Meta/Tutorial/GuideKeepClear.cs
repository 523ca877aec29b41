namespace CrateConvoy.Game.Screens.Meta.Tutorial;

/// <summary>Marks what the tutorial's caption must leave in sight: a panel's title or its picture.</summary>
public sealed class GuideKeepClear : Component
{
    private static readonly List<GuideKeepClear> Live = [];

    /// <summary>The marks that exist, shown or not.</summary>
    public static IReadOnlyList<GuideKeepClear> All => Live;

    /// <summary>Where the mark is on screen, when it is shown.</summary>
    public Rect? ShownBounds => Node.IsActiveInScene && Node.Widget is { } widget ? widget.ScreenBounds : null;

    protected override void OnCreated() => Live.Add(this);

    protected override void OnDestroyed() => Live.Remove(this);
}
