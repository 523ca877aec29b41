namespace CrateConvoy.Playtest.Driving;

/// <summary>A user folder that is deleted afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("crate-convoy-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
