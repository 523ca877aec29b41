using System.Runtime.CompilerServices;

namespace CrateConvoy.Engine.Storage;

/// <summary>
/// Keeps properties in the preferences, each under a prefix followed by its own name:
/// <c>public static int Wins { get => Stored.Get(0); set => Stored.Set(value); }</c>
/// </summary>
public sealed class PrefGroup(string prefix = "")
{
    private readonly Dictionary<string, string> _keys = [];

    public int Get(int fallback, [CallerMemberName] string name = "") => Prefs.GetInt(Key(name), fallback);

    public bool Get(bool fallback, [CallerMemberName] string name = "") => Prefs.GetBool(Key(name), fallback);

    public float Get(float fallback, [CallerMemberName] string name = "") => Prefs.GetFloat(Key(name), fallback);

    public string Get(string fallback, [CallerMemberName] string name = "") => Prefs.GetString(Key(name), fallback);

    public void Set(int value, [CallerMemberName] string name = "") => Prefs.SetInt(Key(name), value);

    public void Set(bool value, [CallerMemberName] string name = "") => Prefs.SetBool(Key(name), value);

    public void Set(float value, [CallerMemberName] string name = "") => Prefs.SetFloat(Key(name), value);

    public void Set(string value, [CallerMemberName] string name = "") => Prefs.SetString(Key(name), value);

    // Some values are written every frame, so a key is joined only once.
    private string Key(string name) => _keys.TryGetValue(name, out var key) ? key : _keys[name] = prefix + name;
}
