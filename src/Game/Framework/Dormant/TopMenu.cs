namespace CrateConvoy.Game.Framework.Dormant;

/// <summary>A top bar that can take up some of a tall screen's extra height.</summary>
public sealed class TopMenu : Component
{
    private const float DesignWidth = 1080;
    private const float DesignHeight = 1920;
    private const float MostGrowth = 120;

    public Node testBanner = null!;

    private float originHeight;

    public void FitScreen()
    {
        var bar = Node.Get<Widget>();
        originHeight = bar.Size.Y;
        var spare = DesignWidth / Screen.Width * Screen.Height - DesignHeight;
        bar.Size = new(DesignWidth, originHeight + Math.Clamp(spare / 2, 0, MostGrowth));
    }

    protected override void OnCreated() => testBanner.IsActive = false;
}
