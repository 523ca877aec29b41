namespace CrateConvoy.Engine.Storage;

/// <summary>Small values kept by key. They change in memory at once and reach the disk on <see cref="Flush"/>.</summary>
public static class Prefs
{
    /// <summary>Whether the file was found damaged, and what took its place.</summary>
    public static Recovery Recovery => Store.Recovery;

    private static PrefStore Store => Scene.Current.Prefs;

    public static bool Has(string key) => Store[key].Kind != TypeCode.Empty;

    public static int GetInt(string key, int fallback = 0) =>
        Store[key] is { Kind: TypeCode.Int32 } value ? value.Bits : fallback;

    public static void SetInt(string key, int value) => Store[key] = new(TypeCode.Int32, value);

    /// <summary>A flag is kept as an integer: any but 0 is true.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static float GetFloat(string key, float fallback = 0) =>
        Store[key] is { Kind: TypeCode.Single } value ? BitConverter.Int32BitsToSingle(value.Bits) : fallback;

    public static void SetFloat(string key, float value) =>
        Store[key] = new(TypeCode.Single, BitConverter.SingleToInt32Bits(value));

    public static string GetString(string key, string fallback = "") =>
        Store[key] is { Kind: TypeCode.String } value ? value.Text : fallback;

    public static void SetString(string key, string value) => Store[key] = new(TypeCode.String, 0, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.Clear();

    /// <summary>
    /// Writes the file, atomically, if anything changed, and says whether the disk now holds every value. After a disk
    /// failure the next call tries again.
    /// </summary>
    public static bool Flush() => Store.Flush();
}
