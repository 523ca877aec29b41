namespace CrateConvoy.Game.Battle.Views;

/// <summary>A landscape of six layers that travels with the convoy while its pictures roll past. It brings the music.</summary>
public sealed class LevelBackground : Component
{
    /// <summary>The clouds drift at their own pace, whether the convoy moves or not.</summary>
    private const int CloudLayer = 1;

    /// <summary>How fast each layer rolls, from the farthest to the road.</summary>
    public float A = 1, B = 2, C = 3, D = 4, E = 4.5f, F = 5;

    /// <summary>Picture widths per unit driven, for a layer of factor 1.</summary>
    public float SpeedScale = 0.005f;

    /// <summary>The layers, farthest first. A layer's children are further tiles of it.</summary>
    public List<SpriteView> ToSpriteList = [];

    /// <summary>The music of the home screen.</summary>
    [Names(ContentKind.Sound)]
    public string BattleBgm = "";

    /// <summary>The music of the battle.</summary>
    [Names(ContentKind.Sound)]
    public string BattingBgm = "";

    public float AudioSize = 1;

    private readonly Subscriptions _subscriptions = new();

    /// <summary>The home screen's music, as of the landscape loaded last.</summary>
    public static string TempBGM { get; private set; } = "";

    public static float TempBGMSize { get; private set; }

    public Vector3 Target { get; private set; }

    public float UVSpeed { get; private set; }

    public void OnInit()
    {
        (TempBGM, TempBGMSize) = (BattleBgm, AudioSize);
        SetTarget(Node.Position, 0);
    }

    public void SetTarget(Vector3 target, float speed) => (Target, UVSpeed) = (target, speed);

    protected override void OnEnabled()
    {
        _subscriptions.Listen(GameOverEnum.ClearPool, OnFailClear);
        _subscriptions.Listen(LevelEventEnum.LevelStart, OnLevelStart);
    }

    protected override void OnDisabled() => _subscriptions.Clear();

    // After the convoy has reported this frame's place, so that the road never slips under its wheels.
    protected override void OnLateFrame()
    {
        ReadOnlySpan<float> factors = [A, B, C, D, E, F];
        for (var i = 0; i < ToSpriteList.Count; i++)
        {
            var layer = ToSpriteList[i];
            UVMove(layer, (layer.Scroll + (i == CloudLayer ? 1 : UVSpeed) * Clock.Delta * factors[i] * SpeedScale) % 1);
        }

        Node.Position = Target;
    }

    private static void UVMove(SpriteView item, float value)
    {
        item.Scroll = value;
        for (var i = 0; i < item.Node.Children.Count; i++)
            item.Node.Children[i].Get<SpriteView>().Scroll = value;
    }

    private void OnFailClear() => LoadPool.Instance.Despawn(Node);

    private void OnLevelStart() => AudioManager.Instance.PlayMusicLoop(BattingBgm, AudioSize);
}
