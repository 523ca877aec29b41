namespace CrateConvoy.Playtest.Driving;

/// <summary>A user folder that is deleted afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public ScratchFolder() => Path = Directory.CreateTempSubdirectory("crate-convoy-").FullName;

    /// <summary>
    /// A folder whose path is the same on every run, for a picture that shows it: two runs at once must not share a
    /// <paramref name="name"/>.
    /// </summary>
    public ScratchFolder(string name)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"crate-convoy-{name}");
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
