namespace CrateConvoy.Game.Battle.Views;

/// <summary>Shakes the camera up and down, unevenly and dying away, for a heavy blow.</summary>
public sealed class CameraTweener : MonoSingleton<CameraTweener>
{
    public float ShakeDuration = 0.3f;
    public float ShakeStrength = 0.5f;
    public int Vibrato = 4;

    /// <summary>Degrees by which each jolt may turn from the one before.</summary>
    private const float Randomness = 90;

    public void Tweener() => Node.Shake(new Vector2(0, ShakeStrength), ShakeDuration, Vibrato, Randomness);
}
