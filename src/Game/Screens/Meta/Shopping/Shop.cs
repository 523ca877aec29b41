/*
 * Keeps the shop page current while it is open. The gem label follows the GoldChange event,
 * whereas the offers' heading is polled in OnFrame, because each ShopBuy entry hides its own node
 * once granted. When asked to, a routine started in OnStart glides the list to its end.
 */
namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>The shop tab: the offers still to be had, and the daily gems. Opened with true, it scrolls to those.</summary>
public sealed class Shop : BasePanel
{
    public Button BtnSetting = null!;
    public Label TextGold = null!;

    /// <summary>The heading over the one-time offers.</summary>
    public Node Title = null!;

    public List<Node> PackList = [];

    /// <summary>Takes their place once they are all gone.</summary>
    public Node SoldOut = null!;

    public ScrollView ToScrollRect = null!;
    public float scrollDuration = 0.5f;

    protected override void OnStart(object[] data)
    {
        // Only a literal true as the first argument scrolls; false or no argument leaves the list
        // where it is.
        if (data is [true, ..])
            Run(ScrollToBottom());
        EventCenter.AddListener(GoleEnum.GoldChange, ShowGems);
        BtnSetting.Clicked += OpenSettings;
        ShowGems();
    }

    protected override void OnClear()
    {
        EventCenter.RemoveListener(GoleEnum.GoldChange, ShowGems);
        BtnSetting.Clicked -= OpenSettings;
    }

    protected override void OnFrame()
    {
        Title.IsActive = PackList.Exists(static offer => offer.IsActive);
        SoldOut.IsActive = !Title.IsActive;
    }

    private static void OpenSettings() => UIManager.Instance.OpenPanel<Setting>();

    private void ShowGems() => TextGold.ToGold2();

    private IEnumerator<Wait> ScrollToBottom()
    {
        // The layout is arranged first so that the height compared below is up to date.
        ToScrollRect.Content.Node.Get<Layout>().Arrange();
        // Content that fits the viewport has nothing to scroll.
        if (ToScrollRect.Content.Size.Y <= ToScrollRect.Viewport.Size.Y)
            yield break;

        var start = ToScrollRect.Position;
        for (float elapsedTime = 0; elapsedTime < scrollDuration;)
        {
            elapsedTime += Clock.Delta;
            // Y runs from its start value to 0, the bottom. With 0.5 seconds in all, 0.25 elapsed
            // puts it halfway.
            ToScrollRect.Position = start with { Y = Maths.Lerp(start.Y, 0, elapsedTime / scrollDuration) };
            yield return Wait.Frame;
        }
    }
}

public sealed class ShopEvent : PanelEvent<ShopEvent>;
