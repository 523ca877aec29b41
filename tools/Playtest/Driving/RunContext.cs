using System.Reflection;
using System.Runtime.Loader;

namespace CrateConvoy.Playtest.Driving;

/// <summary>A private copy of the game's assemblies, so that a run in it starts with fresh singletons.</summary>
public sealed class RunContext() : AssemblyLoadContext("Run", isCollectible: true), IDisposable
{
    /// <summary>The same type, as this run knows it.</summary>
    public Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Twin(MethodInfo method) =>
        (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    public void Dispose() => Unload();

    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.Split('.')[0] is "CrateConvoy" or "MonoGame"
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
            : null;
}
