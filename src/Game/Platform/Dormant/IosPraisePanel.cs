/*
 * Sizes its background to the screen's orientation, then gives each star a handler that passes its
 * count to Rate; Rate and NotNow both end by destroying the node.
 */
namespace CrateConvoy.Game.Platform.Dormant;

/// <summary>A rating popup that closes at the first tap. Four or five stars lead on to the store's review.</summary>
public sealed class IosPraisePanel : Component
{
    private const int StarsForReview = 4;

    private static readonly Vector2 WideSize = new(840, 860);
    private static readonly Vector2 TallSize = new(840, 960);

    public Widget Bg = null!;
    public Node StarNode = null!;
    public Button NotNow = null!;

    protected override void OnCreated()
    {
        Bg.Size = Screen.Size.X > Screen.Size.Y ? WideSize : TallSize;
        // Set on showing, so closing with NotNow counts as praised too.
        SDKLocalData.IsPraised = true;
        foreach (var (index, star) in StarNode.Children.Index())
            star.Get<Button>().Clicked += () => Rate(index + 1);
        NotNow.Clicked += Node.Destroy;
    }

    private void Rate(int stars)
    {
        // Lights the tapped star and those before it: the third star gives 3, which stays below
        // StarsForReview.
        foreach (var star in StarNode.Children.Take(stars))
            star.Children[0].IsActive = true;
        if (stars >= StarsForReview)
            NativeController.OpenReview();
        Node.Destroy();
    }
}
