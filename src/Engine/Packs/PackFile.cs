using System.Buffers;
using System.IO.Compression;

namespace CrateConvoy.Engine.Packs;

/// <summary>
/// The container: a header, a table of contents, then the entries, each deflated. The table and every entry have a
/// checksum. Opening reads the table only, and no handle is kept between reads.
/// </summary>
public sealed class PackFile
{
    private const int Magic = 0x314B_4150; // "PAK1"

    private readonly OrderedDictionary<PackEntry, (long Start, int Length, uint Checksum)> _places = [];

    /// <param name="path">The file.</param>
    /// <param name="offset">Where in it the pack begins.</param>
    public PackFile(string path, long offset = 0)
    {
        Path = path;
        ReadAt(offset, ReadTable);
    }

    public string Path { get; }

    public IReadOnlyList<PackEntry> Entries => _places.Keys;

    public static void Write(Stream stream, IReadOnlyCollection<PackedEntry> entries)
    {
        var tableBytes = new MemoryStream();
        var table = new BinaryWriter(tableBytes);
        foreach (var (entry, stored) in entries)
        {
            table.Write((byte)entry.Kind);
            table.Write(entry.Path);
            table.Write(entry.Alias);
            table.Write(entry.Length);
            table.Write(stored.Length);
            table.Write(PackedEntry.Checksum(stored));
        }

        var file = new BinaryWriter(stream);
        file.Write(Magic);
        file.Write((int)tableBytes.Length);
        file.Write(PackedEntry.Checksum(tableBytes.ToArray()));
        tableBytes.WriteTo(stream);
        foreach (var entry in entries)
            file.Write(entry.Stored);
    }

    public PackedEntry Read(PackEntry entry)
    {
        var (start, length, checksum) = _places[entry];
        return new(entry, ReadAt(start, file => ReadChecked(file, length, checksum)));
    }

    /// <summary>
    /// The entry's bytes as they unpack, for a reader that takes a few at a time. Its stored bytes are checked first, as
    /// <see cref="Read"/> does, but in a buffer lent by the shared pool until the stream is closed: a page is read again
    /// each time a host takes it up, and a new buffer of a megabyte each time is garbage that costs a full collection.
    /// </summary>
    public Stream OpenUnpacked(PackEntry entry)
    {
        var (start, length, checksum) = _places[entry];
        var stored = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            return new LentUnpacking(ReadAt(start, file => ReadChecked(file, stored, length, checksum)), length);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(stored);
            throw;
        }
    }

    private static byte[] ReadChecked(BinaryReader file, int length, uint checksum) =>
        ReadChecked(file, new byte[CheckLength(file, length)], length, checksum);

    private static byte[] ReadChecked(BinaryReader file, byte[] bytes, int length, uint checksum)
    {
        file.BaseStream.ReadExactly(bytes, 0, length);
        if (PackedEntry.Checksum(bytes.AsSpan(0, length)) != checksum)
            throw new InvalidDataException("A checksum differs.");
        return bytes;
    }

    private static int CheckLength(BinaryReader file, int length) =>
        length < 0 || length > file.BaseStream.Length ? throw new InvalidDataException("A length lies outside the file.") : length;

    private int ReadTable(BinaryReader file)
    {
        if (file.ReadInt32() != Magic)
            throw new InvalidDataException("This is no pack.");
        var table = new BinaryReader(new MemoryStream(ReadChecked(file, file.ReadInt32(), file.ReadUInt32())));
        var start = file.BaseStream.Position;
        while (table.BaseStream.Position < table.BaseStream.Length)
        {
            var entry = new PackEntry((EntryKind)table.ReadByte(), table.ReadString(), table.ReadString(), table.ReadInt32());
            var length = CheckLength(file, table.ReadInt32());
            _places[entry] = (start, length, table.ReadUInt32());
            start += length;
        }

        return start == file.BaseStream.Length ? _places.Count : throw new InvalidDataException("The file has the wrong length.");
    }

    private T ReadAt<T>(long position, Func<BinaryReader, T> read)
    {
        try
        {
            using var file = new BinaryReader(File.OpenRead(Path));
            file.BaseStream.Position = position;
            return read(file);
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new PackException(Path, fault);
        }
    }

    /// <summary>Unpacks bytes lent by the shared pool, and gives them back when closed.</summary>
    private sealed class LentUnpacking(byte[] stored, int length)
        : DeflateStream(new MemoryStream(stored, 0, length), CompressionMode.Decompress)
    {
        private byte[]? _stored = stored;

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (disposing && Interlocked.Exchange(ref _stored, null) is { } lent)
                ArrayPool<byte>.Shared.Return(lent);
        }
    }
}
