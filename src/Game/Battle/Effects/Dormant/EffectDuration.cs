namespace CrateConvoy.Game.Battle.Effects.Dormant;

/// <summary>Plays several sets of particles for a given time, each a little longer than the one before.</summary>
public sealed class EffectDuration : Component
{
    public List<Particles> ToEffect = [];

    /// <summary>What each adds to the time.</summary>
    public List<float> ToEffectTimer = [];

    public static void SetAndRefreshDuration(Particles particleSystem, float newDuration)
    {
        particleSystem.Stop();
        particleSystem.Duration = newDuration;
        particleSystem.Play();
    }

    public void SetEffectTimer(float time)
    {
        for (var i = 0; i < ToEffect.Count; i++)
            SetAndRefreshDuration(ToEffect[i], time += ToEffectTimer[i]);
    }
}
