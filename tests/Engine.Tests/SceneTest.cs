/*
 * Runs engine tests one at a time, because they share static state such as Clock and Physics. The
 * instance is host and asset source of its own scene; tests advance it through Frames and Seconds.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace CrateConvoy.Engine.Tests;

/// <summary>Gives each test a fresh scene, and fails it if an error was logged that it did not take.</summary>
public abstract class SceneTest : IHost, IAssetSource, IDisposable
{
    protected SceneTest() => Scene = new(this);

    public int Seed => 1;

    public DateTimeOffset Now => DateTimeOffset.UnixEpoch;

    public virtual IStorage Storage => throw new NotSupportedException("This test has no user folder.");

    public IAssetSource Assets => this;

    protected Scene Scene { get; }

    protected List<string> Errors { get; } = [];

    protected List<Asset> Content { get; } = [];

    void IHost.WriteLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    Asset? IAssetSource.Find(Type type, string name) => Content.Find(asset => asset.Name == name && type.IsInstanceOfType(asset));

    /// <summary>
    /// A test that expects an error must clear the list first.
    /// </summary>
    void IDisposable.Dispose() => Assert.Empty(Errors);

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Scene.Tick(1f / 60);
    }

    /// <summary>
    /// Rounds to whole frames: 0.75 s is 45.
    /// </summary>
    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60));
}
