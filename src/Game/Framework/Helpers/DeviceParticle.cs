namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>Cuts the particles on and below its node down to what the device's tier allows.</summary>
public sealed class DeviceParticle : Component
{
    protected override void OnCreated()
    {
        foreach (var particles in Node.FindAllBelow<Particles>())
            particles.MaxCount = DevicePerformanceUtil.GetParticleNumber(particles.MaxCount);
    }
}
