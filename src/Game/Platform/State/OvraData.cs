/*
 * Wraps the preferences with typed reads and writes, storing big integers and lists as text.
 * Numbers are read without leaving a trace, but GetString and GetBool create a missing entry,
 * after which HasKey is true for that key.
 */
namespace CrateConvoy.Game.Platform.State;

/// <summary>The preferences as the outside services use them: reading an absent text or flag writes its default.</summary>
public sealed class OvraData : SingleTon<OvraData>
{
    public string GetString(string key, string defaultValue = "")
    {
        if (!HasKey(key))
            SetString(key, defaultValue);
        return Prefs.GetString(key, defaultValue);
    }

    public void SetString(string key, string value) => Prefs.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!HasKey(key))
            SetBool(key, defaultValue);
        // Flags are read back as integers, and only 1 counts as true.
        return Prefs.GetInt(key) == 1;
    }

    public void SetBool(string key, bool value) => Prefs.SetBool(key, value);

    /// <summary>
    /// An absent key gives zero by default, but stored text that is not a whole number makes Parse
    /// throw.
    /// </summary>
    public BigInteger GetBigInt(string key, string defaultValue = "0") => BigInteger.Parse(Prefs.GetString(key, defaultValue));

    public void SetBigInt(string key, BigInteger value) => SetString(key, value.ToString());

    /// <summary>
    /// "3,5,8" gives 3, 5 and 8, and an absent key an empty list. An existing entry must hold a
    /// number in each field, since int.Parse throws on an empty one.
    /// </summary>
    public List<int> GetIntList(string key) => HasKey(key) ? [.. Prefs.GetString(key).Split(',').Select(int.Parse)] : [];

    /// <summary>Appends to the list.</summary>
    public void SetIntList(string key, int addValue) =>
        SetString(key, HasKey(key) ? $"{GetString(key)},{addValue}" : $"{addValue}");

    public void Delete(string key) => Prefs.Delete(key);

    public bool HasKey(string key) => Prefs.Has(key);
}
