using System.IO.Compression;
using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Packs;

public enum EntryKind : byte { Text, Page, Sprite, Atlas, Rig, Template, Font, Terms, Sound, Manifest }

/// <summary>One line of a pack's table of contents.</summary>
/// <param name="Kind">How its bytes are read.</param>
/// <param name="Path">Its name in the pack.</param>
/// <param name="Alias">A shorter name that the library also finds it by, or empty.</param>
/// <param name="Length">The number of its bytes once unpacked.</param>
public sealed record PackEntry(EntryKind Kind, string Path, string Alias, int Length);

/// <summary>An entry with its bytes as they lie in the file.</summary>
public sealed record PackedEntry(PackEntry Entry, byte[] Stored)
{
    public static PackedEntry Of(EntryKind kind, string path, ReadOnlySpan<byte> bytes, string alias = "")
    {
        var stored = new MemoryStream();
        using (var deflate = new DeflateStream(stored, new ZLibCompressionOptions { CompressionLevel = 2 }))
            deflate.Write(bytes);
        return new(new(kind, path, alias, bytes.Length), stored.ToArray());
    }

    public static PackedEntry Of(EntryKind kind, string path, Action<BinaryWriter> write)
    {
        var bytes = new MemoryStream();
        write(new(bytes));
        return Of(kind, path, bytes.ToArray());
    }

    public byte[] Unpack()
    {
        var bytes = new byte[Entry.Length];
        using var deflate = OpenUnpacked();
        deflate.ReadExactly(bytes);
        return bytes;
    }

    public Stream OpenUnpacked() => new DeflateStream(new MemoryStream(Stored), CompressionMode.Decompress);

    internal static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes))
            sum = BitOperations.Crc32C(sum, word);
        foreach (var rest in bytes[^(bytes.Length % sizeof(ulong))..])
            sum = BitOperations.Crc32C(sum, rest);
        return sum;
    }
}
