using System.Runtime.CompilerServices;

namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>Lets a method <c>await</c> an asset. It goes on in the frame step that finishes the load.</summary>
public sealed class ResourceAwaiter : INotifyCompletion
{
    private Action? _continuation;

    public bool IsCompleted { get; private set; }

    public IResource? result { get; private set; }

    public ResourceAwaiter GetAwaiter() => this;

    public IResource? GetResult() => result;

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
            continuation();
        else
            _continuation += continuation;
    }

    public void SetResult(IResource resource)
    {
        var continuation = _continuation;
        (IsCompleted, result, _continuation) = (true, resource, null);
        continuation?.Invoke();
    }
}
