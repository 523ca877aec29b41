/*
 * Passes the game the services given to the constructor, and draws seed, time and language from
 * the machine.
 */
using CrateConvoy.Desktop.Files;

namespace CrateConvoy.Desktop;

/// <summary>The real machine, as the game sees it.</summary>
internal sealed class DesktopHost(IStorage storage, LogFile log, IAssetSource assets, IAudioSink? audio) : IHost
{
    /// <summary>
    /// Drawn once per host, so repeated reads agree; never negative.
    /// </summary>
    public int Seed { get; } = Random.Shared.Next();

    public DateTimeOffset Now => DateTimeOffset.Now;

    public IStorage Storage => storage;

    public IAssetSource Assets => assets;

    public IAudioSink? Audio => audio;

    public string? SystemLanguage { get; } = MachineLanguage.Current();

    /// <summary>
    /// An IOException while writing is swallowed in the log, losing the message.
    /// </summary>
    public void WriteLog(LogLevel level, string message) => log.Write(level, message);
}
