namespace CrateConvoy.Engine.Storage;

/// <summary>What had to stand in for a file that could not be read.</summary>
public enum Recovery { None, Previous, Fresh }

/// <summary>A player's file that keeps its previous good version, and whose damaged versions are never overwritten.</summary>
public sealed class GuardedFile(IStorage storage, string name)
{
    private readonly string _previousName = name + ".previous";
    private bool _isDamageInPlace;

    public Recovery Recovery { get; private set; }

    /// <summary>The newest version that can be read, or null. Versions that cannot are moved aside.</summary>
    /// <param name="parse">Raises <see cref="InvalidDataException"/> for damaged bytes.</param>
    public T? Read<T>(Func<byte[], T> parse) where T : class
    {
        var hasLoss = false;
        foreach (var version in new[] { name, _previousName })
        {
            try
            {
                if (storage.Read(version) is not { } bytes)
                    continue;
                var content = parse(bytes);
                if (version != name)
                    Recovery = Recovery.Previous;
                return content;
            }
            catch (Exception failure) when (failure is InvalidDataException or IOException)
            {
                hasLoss = true;
                Log.Warning($"{version} cannot be read: {failure.Message}");
                MoveAside(version);
            }
        }

        if (hasLoss)
            Recovery = Recovery.Fresh;
        return null;
    }

    /// <exception cref="IOException">The disk failed; the old file is still whole.</exception>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (_isDamageInPlace)
            throw new IOException($"{name} is left alone, because its unreadable version could not be moved aside.");
        storage.Write(name, bytes, _previousName);
    }

    /// <summary>The previous version goes too, or it would be taken for the file's last good state.</summary>
    public void Delete()
    {
        storage.Delete(_previousName);
        storage.Delete(name);
    }

    private void MoveAside(string version)
    {
        try
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{version}.damaged{number}");
            storage.Rename(version, names.First(aside => !storage.Exists(aside)));
        }
        catch (IOException failure)
        {
            _isDamageInPlace = true;
            Log.Warning($"{version} cannot be moved aside: {failure.Message}");
        }
    }
}
