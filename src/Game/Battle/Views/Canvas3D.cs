namespace CrateConvoy.Game.Battle.Views;

/// <summary>The canvas that lies in the world, above the fighters.</summary>
public sealed class Canvas3D : MonoSingleton<Canvas3D>
{
    /// <summary>Holds the HP bars.</summary>
    public Node UITransform = null!;

    /// <summary>Holds the damage numbers.</summary>
    public Node TextTransform = null!;
}
