using System.Threading;

namespace CrateConvoy.Game.Platform.Ads;

/// <summary>Runs what is posted to it in the scene's frame.</summary>
public sealed class MainThreadContext(Scene scene) : SynchronizationContext
{
    public void Post(Action work) => scene.Post(work);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));
}
