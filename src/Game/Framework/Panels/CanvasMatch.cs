namespace CrateConvoy.Game.Framework.Panels;

/// <summary>On a screen wider than 9:16, has the canvas keep its height rather than its width.</summary>
public sealed class CanvasMatch : Component
{
    public const float DesignRatio = 9f / 16;

    private const float MatchPerRatio = 8;

    public static float MatchFor(float ratio, float designed) =>
        ratio > DesignRatio ? (ratio - DesignRatio) * MatchPerRatio : designed;

    protected override void OnStarted()
    {
        var scaler = Node.Get<CanvasScaler>();
        scaler.Match = MatchFor(Screen.Size.X / Screen.Size.Y, scaler.Match);
    }
}
