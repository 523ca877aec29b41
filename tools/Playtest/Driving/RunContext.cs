using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace CrateConvoy.Playtest.Driving;

/// <summary>A private copy of the game's assemblies, so that a run in it starts with fresh singletons.</summary>
public sealed class RunContext() : AssemblyLoadContext("Run", isCollectible: true), IDisposable
{
    /// <summary>The same type, as this run knows it.</summary>
    public Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Twin(MethodInfo method) =>
        (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>
    /// Plays on a thread of its own, which has ended when this returns, so before the run is unloaded. A run unloaded
    /// while a thread that played it lived on, as a test runner's threads do, now and then left the heap corrupt and
    /// crashed the collector.
    /// </summary>
    public T Play<T>(Func<T> play)
    {
        var result = default(T);
        ExceptionDispatchInfo? failure = null;
        var thread = new System.Threading.Thread(() =>
        {
            try
            {
                result = play();
            }
            catch (Exception thrown)
            {
                failure = ExceptionDispatchInfo.Capture(thrown);
            }
        });
        thread.Name = Name;
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result!;
    }

    public void Play(Action play) => Play(() =>
    {
        play();
        return 0;
    });

    public void Dispose() => Unload();

    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.Split('.')[0] is "CrateConvoy" or "MonoGame"
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
            : null;
}
