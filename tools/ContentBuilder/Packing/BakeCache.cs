using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace CrateConvoy.ContentBuilder.Packing;

/// <summary>Keeps the results of slow work between runs, each in a small pack named after all that went into it.</summary>
public sealed class BakeCache(string folder, string bakerVersion)
{
    private readonly ConcurrentDictionary<string, bool> _used = [];
    private int _baked;

    /// <summary>How many results this run had to make anew.</summary>
    public int Baked => _baked;

    /// <summary>The key for a result. Asking for it keeps that result from being pruned.</summary>
    public string KeyOf(params IEnumerable<string> inputs)
    {
        var key = Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', inputs.Prepend(bakerVersion)))));
        _used[key] = true;
        return key;
    }

    public PackedEntry[] Get(string key, Func<IEnumerable<PackedEntry>> bake)
    {
        var path = Path.Combine(folder, key);
        if (File.Exists(path) && Read(path) is { } kept)
            return kept;

        PackedEntry[] entries = [.. bake()];
        Interlocked.Increment(ref _baked);
        Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        PackFile.Write(file, entries);
        return entries;
    }

    public void Prune()
    {
        foreach (var file in Directory.GetFiles(folder).Where(file => !_used.ContainsKey(Path.GetFileName(file))))
            File.Delete(file);
    }

    private static PackedEntry[]? Read(string path)
    {
        try
        {
            var pack = new PackFile(path);
            return [.. pack.Entries.Select(pack.Read)];
        }
        catch (PackException)
        {
            // An interrupted run left it half written.
            return null;
        }
    }
}
