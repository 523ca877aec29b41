namespace CrateConvoy.Game.Data.Saving;

/// <summary>Where the progress is kept.</summary>
public static class QX7FilePath
{
    public const string GLOBAL = "GLOBAL.QX7";
    public const string KEY = "GameData";
}

/// <summary>The game's way to its encrypted files in the player's folder.</summary>
public sealed class SavraManager : MonoSingleton<SavraManager>
{
    private readonly Dictionary<string, SaveFile> _files = [];

    private static IStorage Storage => Scene.Current.Host.Storage;

    private SaveCipher settings => field ??= new(BuildSettings.Get("savePassword"));

    /// <param name="key">The entry.</param>
    /// <param name="filePath">The file.</param>
    /// <param name="defaultValue">What a missing file or entry gives.</param>
    /// <param name="isRequired">A file that opens without the entry is damaged, and the version before it is tried.</param>
    public T Load<T>(string key, string filePath, T defaultValue, bool isRequired = false) =>
        Open(filePath).Load(key, defaultValue, isRequired);

    public void Save(string key, object value, string filePath) => Open(filePath).Save(key, value);

    /// <summary>Whether the file was found damaged, and what took its place.</summary>
    public Recovery RecoveryOf(string filePath) => Open(filePath).Recovery;

    public bool IsExistKey(string key, string filePath) => Open(filePath).Has(key);

    public bool IsExitsFile(string filePath) => Storage.Exists(filePath);

    public void DeleteKey(string key, string filePath) => Open(filePath).Delete(key);

    public void DeleteFile(string filePath) => Open(filePath).Delete();

    /// <summary>Writes the file again from the entries held in memory.</summary>
    public void StoreCachedFile(string filePath) => Open(filePath).Write();

    /// <summary>Keeps the bytes of an encoded picture as a file of its own.</summary>
    public void SaveImage(byte[] image, string filePath) => Storage.Write(filePath, settings.Seal(image));

    public byte[] LoadImage(string filePath) => TryLoadImage(filePath) ?? throw new FileNotFoundException(null, filePath);

    public byte[]? TryLoadImage(string filePath) => Storage.Read(filePath) is { } bytes ? settings.Open(bytes) : null;

    public bool IsExitImage(string filePath) => IsExitsFile(filePath);

    private SaveFile Open(string filePath) =>
        _files.TryGetValue(filePath, out var file) ? file : _files[filePath] = new(Storage, filePath, settings);
}
