namespace CrateConvoy.Game.Battle.Effects;

/// <summary>Recolours particles, which stay stopped until they are played again.</summary>
public sealed class EffectColor : Component
{
    public Particles ToEffect = null!;

    public void SetColor(Color color)
    {
        ToEffect.Stop();
        ToEffect.Color = color;
    }
}
