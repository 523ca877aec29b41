namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The list of hero cards. It keeps its order while the tab is open, so that no card moves under the pointer.</summary>
public sealed class HeroCenter : Component
{
    public BaseScrollView ToKitView = null!;

    /// <param name="quality">Changes nothing: the cards always stand by ownership and quality.</param>
    public void SortKitAll(bool quality) => ToKitView.RefreshPrefabs(PropManager.GetKitAllList());

    protected override void OnStarted() => SortKitAll(true);
}
