namespace CrateConvoy.Engine.Hosting;

/// <summary>All that a scene knows of the machine. The window and the headless driver each supply one.</summary>
public interface IHost
{
    /// <summary>Seeds <see cref="Rng"/>. The same seed with the same input gives the same run.</summary>
    int Seed { get; }

    /// <summary>The wall clock, in local time.</summary>
    DateTimeOffset Now { get; }

    IStorage Storage { get; }

    IAssetSource Assets { get; }

    /// <summary>Null on a machine that makes no sound.</summary>
    IAudioSink? Audio => null;

    /// <summary>
    /// The language that the machine's user reads, as a tag such as "es-ES" or "es", or null if the machine names none. The
    /// game speaks it on its first start if it has it.
    /// </summary>
    string? SystemLanguage => null;

    void WriteLog(LogLevel level, string message);
}
