using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CrateConvoy.Game.Data.Saving;

/// <summary>
/// An encrypted file of objects by key. Of an object it stores the public fields and those marked
/// <see cref="JsonIncludeAttribute"/>, by name. Properties are never stored, which is where caches belong.
/// </summary>
public sealed class SaveFile(IStorage storage, string name, SaveCipher cipher)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropProperties } },
    };

    private readonly GuardedFile _file = new(storage, name);
    private JsonObject? _entries;

    public Recovery Recovery => _file.Recovery;

    private JsonObject Entries => _entries ??= _file.Read(bytes => Parse(bytes, check: null)) ?? [];

    public bool Has(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// A file whose entry does not fit <typeparamref name="T"/> counts as damaged. So does one that opens without the
    /// entry, if it is <paramref name="isRequired"/>: such a file cannot stand in for the version before it.
    /// </summary>
    public T Load<T>(string key, T defaultValue, bool isRequired = false)
    {
        _entries = _file.Read(bytes => Parse(bytes, entries => Check<T>(entries, key, isRequired))) ?? [];
        return _entries[key] is { } entry ? entry.Deserialize<T>(Format)! : defaultValue;
    }

    /// <exception cref="IOException">The disk failed; the old file is still whole.</exception>
    public void Save(string key, object value)
    {
        Entries[key] = JsonSerializer.SerializeToNode(value, Format);
        Write();
    }

    public void Delete(string key)
    {
        if (Entries.Remove(key))
            Write();
    }

    public void Delete()
    {
        _file.Delete();
        _entries = null;
    }

    public void Write() => _file.Write(cipher.Seal(JsonSerializer.SerializeToUtf8Bytes(Entries, Format)));

    private static void DropProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList())
            type.Properties.Remove(property);
    }

    private static void Check<T>(JsonObject entries, string key, bool isRequired)
    {
        var value = entries[key] is { } entry ? entry.Deserialize<T>(Format) : default;
        if (value is null && isRequired)
            throw new InvalidDataException($"It holds no {key}.");
    }

    private JsonObject Parse(byte[] bytes, Action<JsonObject>? check)
    {
        try
        {
            var entries = JsonNode.Parse(cipher.Open(bytes)) as JsonObject ?? throw new JsonException();
            check?.Invoke(entries);
            return entries;
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException("Its content has an unknown form.", failure);
        }
    }
}
