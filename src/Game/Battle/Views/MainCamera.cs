namespace CrateConvoy.Game.Battle.Views;

/// <summary>Eases the camera after the convoy, looking farther ahead while a battle runs.</summary>
public sealed class MainCamera : MonoSingleton<MainCamera>
{
    public float CameraMoveSpeed = 4;

    /// <summary>How far ahead of the convoy it stands on the home screen.</summary>
    public float GameMain = 2;

    /// <summary>The same, in battle.</summary>
    public float GameRun = 5;

    public Vector3 CameraOffect;

    private readonly Subscriptions _subscriptions = new();

    public Vector3 Target { get; set; }

    public Vector3 TempOffect { get; private set; }

    public void SetTarget(Vector3 target, bool force)
    {
        Target = target;
        if (force)
            LerpUpdate(isLerp: false);
    }

    /// <summary>After a delay, looks <paramref name="offectX"/> farther ahead for <paramref name="dealtyEnd"/> seconds.</summary>
    public void SetOffectTarget(float dealtyStart, float offectX, float dealtyEnd) => this.DealtyTimer(dealtyStart, () =>
    {
        TempOffect = Vector3.UnitX * offectX;
        this.DealtyTimer(dealtyEnd, () => TempOffect = Vector3.Zero);
    });

    public void LerpUpdate(bool isLerp)
    {
        var goal = Target + CameraOffect + TempOffect;
        Node.Position = isLerp ? Maths.Lerp(Node.Position, goal, Clock.Delta * CameraMoveSpeed) : goal;
    }

    protected override void OnStarted()
    {
        _subscriptions.Listen(LevelEventEnum.LevelStart, OnLevelStart);
        _subscriptions.Listen(GameOverEnum.Destroy, OnLeveOver);
    }

    protected override void OnFrame() => LerpUpdate(isLerp: true);

    protected override void OnDestroyed() => _subscriptions.Clear();

    private void OnLevelStart() => CameraOffect.X = GameRun;

    private void OnLeveOver() => CameraOffect.X = GameMain;
}
