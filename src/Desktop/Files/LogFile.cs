namespace CrateConvoy.Desktop.Files;

/// <summary>The log in the player's folder. It never grows past two files of bounded size, and never stops the game.</summary>
internal sealed class LogFile(IStorage storage, string name)
{
    private const int MaxBytes = 512 * 1024;

    private readonly Lock _gate = new();

    public string Path => storage.Describe(name);

    public void Write(LogLevel level, string message)
    {
        try
        {
            lock (_gate)
                storage.AppendLine(name, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}", MaxBytes);
        }
        catch (IOException)
        {
            // There is nowhere left to report it.
        }
    }
}
