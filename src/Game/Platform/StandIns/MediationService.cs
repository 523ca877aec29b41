namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>The record of one advertisement. Revenue is in US dollars.</summary>
public sealed record AdInfo(
    string UnitId, string Format, double Revenue = 0, string NetworkName = "Placeholder", string Placement = "",
    string NetworkPlacement = "");

/// <summary>The ways in which a real mediation service lets its users down.</summary>
public enum AdOutage { None, FailsToLoad, FailsToDisplay }

/// <summary>Stands in for the mediation service: every advertisement is a placeholder, and earns nothing.</summary>
public static class MediationService
{
    public const string Name = "Mediation";
    public const string PlatformName = "local";

    private const float RewardedSeconds = 3;

    public static event Action? Initialized;

    public static AdFormat Rewarded { get; } = new("REWARDED", RewardedSeconds);

    public static AdFormat Interstitial { get; } = new("INTERSTITIAL");

    public static AdFormat AppOpen { get; } = new("APP_OPEN");

    public static BannerFormat Banner { get; } = new();

    public static string CountryCode => NativeUtility.Instance.GetCountry();

    public static void Initialize()
    {
        Outbox.Record(Name, nameof(Initialize));
        Scene.Current.Post(() => Initialized?.Invoke());
    }
}
