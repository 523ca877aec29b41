using CrateConvoy.Desktop.Files;
using CrateConvoy.Game;

namespace CrateConvoy.Playtest.Driving;

/// <summary>A machine without window or sound, whose wall clock follows the frames that are played.</summary>
public sealed class HeadlessHost : IHost
{
    public static readonly DateTimeOffset FirstLaunch = new(2026, 3, 10, 10, 0, 0, TimeSpan.Zero);

    public HeadlessHost(string userFolder) => Storage = Folder = new(userFolder);

    public int Seed { get; init; } = 1;

    /// <summary>A language to select before the game starts.</summary>
    public string? LanguageCode { get; init; }

    /// <summary>The language that the machine names; the game takes it on a first start.</summary>
    public string? SystemLanguage { get; set; }

    public DateTimeOffset Now { get; set; } = FirstLaunch;

    public UserFolder Folder { get; }

    /// <summary>The <see cref="Folder"/>, unless a test puts a failing disk in its place.</summary>
    public IStorage Storage { get; set; }

    public IAssetSource Assets { get; } = GameBoot.OpenContent();

    public IAudioSink? Audio { get; set; }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public void WriteLog(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            (level == LogLevel.Error ? Errors : Warnings).Add(message);
    }
}
