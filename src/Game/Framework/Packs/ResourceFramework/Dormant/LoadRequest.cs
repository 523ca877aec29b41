namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>Loading that is put off to a later frame, and done when its result is first taken.</summary>
public sealed class LoadRequest<T>(Func<T?> load) where T : class
{
    private readonly long _askedIn = Clock.Frame;

    public bool IsDone => Clock.Frame > _askedIn;

    public T? Result => field ??= load();
}
