namespace CrateConvoy.Game.Battle.Views;

/// <summary>Shakes the camera up and down for a heavy blow.</summary>
public sealed class CameraTweener : MonoSingleton<CameraTweener>
{
    public float ShakeDuration = 0.3f;
    public float ShakeStrength = 0.5f;
    public int Vibrato = 4;

    public void Tweener() => Node.Shake(Vector3.UnitY * ShakeStrength, ShakeDuration, Vibrato);
}
