namespace CrateConvoy.Engine.Hosting;

/// <summary>The player's folder. Names are plain file names; a failing disk raises <see cref="IOException"/>.</summary>
public interface IStorage
{
    /// <summary>Where a file lies, for telling the player.</summary>
    string Describe(string name);

    bool Exists(string name);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces a file atomically. Its former bytes are kept as <paramref name="backupName"/>, if given.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes, string? backupName = null);

    void Rename(string name, string newName);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string name);

    /// <summary>Adds a line to a text file. A file past <paramref name="maxBytes"/> is rotated out, once.</summary>
    void AppendLine(string name, string line, int maxBytes);
}
