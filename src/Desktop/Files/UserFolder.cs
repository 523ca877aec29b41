using System.Buffers;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace CrateConvoy.Desktop.Files;

/// <summary>The player's files, in a folder on disk.</summary>
public sealed class UserFolder(string root) : IStorage
{
    private const string LockName = "running.lock";

    /// <summary>The game's folder in the system's place for per-user data.</summary>
    public static UserFolder Default => new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "CrateConvoy"));

    public string Root => root;

    /// <summary>Keeps other copies of the game out until disposed, or gives null if one is here already.</summary>
    /// <exception cref="IOException">The folder cannot be written, so it could keep nothing of a game.</exception>
    public IDisposable? TryLock()
    {
        var path = Describe(LockName);
        FileStream claim;
        try
        {
            Directory.CreateDirectory(root);
            claim = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            throw new IOException(refusal.Message, refusal);
        }

        try
        {
            // An old lock can still be opened in a folder that has since become read-only.
            var probe = Describe($"{LockName}.probe");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return claim;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            claim.Dispose();
            throw new IOException(refusal.Message, refusal);
        }
    }

    public string Describe(string name) =>
        name == Path.GetFileName(name)
            ? Path.Combine(root, name)
            : throw new ArgumentException($"'{name}' is no plain file name.");

    public bool Exists(string name) => File.Exists(Describe(name));

    public byte[]? Read(string name)
    {
        try
        {
            return Exists(name) ? File.ReadAllBytes(Describe(name)) : null;
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw AsDiskFailure(refusal);
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes, string? backupName = null)
    {
        try
        {
            // The backup is a copy, not a move, so there is no moment at which the file itself is missing.
            if (backupName is not null && Read(name) is { } former)
                Write(backupName, former);

            var draft = Describe($"{name}.tmp");
            using (var file = File.Create(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, Describe(name), overwrite: true);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw AsDiskFailure(refusal);
        }
    }

    public void Rename(string name, string newName)
    {
        try
        {
            File.Move(Describe(name), Describe(newName));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw AsDiskFailure(refusal);
        }
    }

    public void Delete(string name)
    {
        try
        {
            File.Delete(Describe(name));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw AsDiskFailure(refusal);
        }
    }

    public void AppendLine(string name, string line, int maxBytes)
    {
        try
        {
            var path = Describe(name);
            var file = File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (RandomAccess.GetLength(file) > maxBytes)
            {
                file.Dispose();
                File.Move(path, $"{path}.old", overwrite: true);
                file = File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            }

            using (file)
                Append(file, line);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw AsDiskFailure(refusal);
        }
    }

    // Analytics append a line for each tap in battle, so the text is encoded into a borrowed buffer.
    private static void Append(SafeFileHandle file, string line)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(line.Length) + 1);
        try
        {
            var length = Encoding.UTF8.GetBytes(line, bytes);
            bytes[length++] = (byte)'\n';
            RandomAccess.Write(file, bytes.AsSpan(0, length), RandomAccess.GetLength(file));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static IOException AsDiskFailure(UnauthorizedAccessException refusal) => new(refusal.Message, refusal);
}
