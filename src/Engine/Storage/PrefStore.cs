/*
 * Holds preferences in memory and saves them as one file of entries followed by their SHA-256
 * hash. The constructor loads through GuardedFile, which runs Decode on the version it tries and
 * turns to the previous one when that raises InvalidDataException. Changes touch only the
 * dictionary and a flag; Flush encodes all the entries, and writes only if the flag is set.
 */
using System.Security.Cryptography;

namespace CrateConvoy.Engine.Storage;

/// <summary>A number or a text. A key read as another kind than it was written counts as absent.</summary>
internal readonly record struct PrefValue(TypeCode Kind, int Bits, string Text = "");

/// <summary>One scene's preferences, and their file: the entries, then a checksum of them.</summary>
internal sealed class PrefStore
{
    private const string FileName = "preferences.dat";

    private readonly GuardedFile _file;
    private readonly Dictionary<string, PrefValue> _values;
    private bool _hasChanged;

    public PrefStore(IStorage storage)
    {
        _file = new(storage, FileName);
        _values = _file.Read(Decode) ?? [];
        // After a recovery the store counts as changed, so the next Flush writes a good file even
        // if no value was set.
        _hasChanged = Recovery != Recovery.None;
    }

    public Recovery Recovery => _file.Recovery;

    public PrefValue this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            // An absent key reads as the default, of kind Empty, so storing a first 0 still counts
            // as a change.
            _hasChanged |= this[key] != value;
            _values[key] = value;
        }
    }

    public void Delete(string key) => _hasChanged |= _values.Remove(key);

    public void Clear()
    {
        _values.Clear();
        _hasChanged = true;
    }

    /// <summary>Whether the file now holds every value: false when the disk refused it.</summary>
    public bool Flush()
    {
        if (!_hasChanged)
            return true;
        try
        {
            _file.Write(Encode());
            _hasChanged = false;
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"The preferences could not be written: {failure.Message}");
            return false;
        }
    }

    private byte[] Encode()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var (key, value) in _values)
        {
            writer.Write(key);
            writer.Write((byte)value.Kind);
            writer.Write(value.Bits);
            writer.Write(value.Text);
        }

        writer.Write(SHA256.HashData(stream.ToArray()));
        return stream.ToArray();
    }

    private static Dictionary<string, PrefValue> Decode(byte[] bytes)
    {
        var length = bytes.Length - SHA256.HashSizeInBytes;
        // A file shorter than the hash gives a negative length and is refused before any slicing.
        if (length < 0 || !bytes.AsSpan(length).SequenceEqual(SHA256.HashData(bytes.AsSpan(0, length))))
            throw new InvalidDataException("Its checksum is wrong.");

        using var reader = new BinaryReader(new MemoryStream(bytes));
        var values = new Dictionary<string, PrefValue>();
        // Stops where the hash begins. Fields are read in the order Encode writes them: key, kind,
        // bits, text.
        while (reader.BaseStream.Position < length)
            values[reader.ReadString()] = new((TypeCode)reader.ReadByte(), reader.ReadInt32(), reader.ReadString());
        return values;
    }
}
