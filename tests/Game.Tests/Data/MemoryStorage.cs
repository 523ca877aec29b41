/*
 * Keeps each file as a byte array in a dictionary, so that tests can plant damaged content, look
 * at what was written and count the writes.
 */
namespace CrateConvoy.Game.Tests.Data;

/// <summary>A user folder in memory, on a disk that can be made to refuse changes.</summary>
internal sealed class MemoryStorage : IStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public bool IsReadOnly { get; set; }

    public int Writes { get; private set; }

    /// <summary>
    /// Write, Rename and Delete take the dictionary from here, so a read-only disk throws before
    /// anything changes, while reads still work.
    /// </summary>
    private Dictionary<string, byte[]> Writable => IsReadOnly ? throw new IOException("The disk is read-only.") : Files;

    public string Describe(string name) => name;

    public bool Exists(string name) => Files.ContainsKey(name);

    public byte[]? Read(string name) => Files.GetValueOrDefault(name);

    public void Write(string name, ReadOnlySpan<byte> bytes, string? backupName = null)
    {
        if (backupName is not null && Read(name) is { } former)
            Writable[backupName] = former;
        // A new array is stored at each write, so one that a test took earlier keeps its old
        // content.
        Writable[name] = bytes.ToArray();
        Writes++;
    }

    public void Rename(string name, string newName)
    {
        // Add throws when the new name is taken, so a rename cannot replace a file.
        Writable.Add(newName, Files[name]);
        Delete(name);
    }

    public void Delete(string name) => Writable.Remove(name);

    public void AppendLine(string name, string line, int maxBytes) { }
}
