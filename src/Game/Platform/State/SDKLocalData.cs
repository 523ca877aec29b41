/*
 * Exposes the counters and flags of the outside services as properties whose values live in the
 * preferences, each with a default for when nothing is stored. The two advertisement counters are
 * set through SetAdCount, which also broadcasts the change that AttributionManager listens for.
 */
using System.Globalization;

namespace CrateConvoy.Game.Platform.State;

/// <summary>The counters and flags of the outside services, kept in the preferences.</summary>
public static class SDKLocalData
{
    private const string LastDayKey = "lastDay";

    private static readonly PrefGroup Stored = new("");

    public static int IntsertAdShowedCount { get => Stored.Get(0); set => SetAdCount(nameof(IntsertAdShowedCount), value); }

    public static int RewardAdShowedCount { get => Stored.Get(0); set => SetAdCount(nameof(RewardAdShowedCount), value); }

    public static bool IsPraised { get => Stored.Get(false); set => Stored.Set(value); }

    /// <summary>Seconds of game time not yet reported.</summary>
    public static int OnLineTime { get => Stored.Get(0); set => Stored.Set(value); }

    public static int TotalOnLineTime { get => Stored.Get(0); set => Stored.Set(value); }

    public static bool IsNewUser { get => Stored.Get(true); set => Stored.Set(value); }

    public static string FirstInstallVersion { get => Stored.Get(""); set => Stored.Set(value); }

    /// <summary>Counts every start since installation, whatever the version.</summary>
    public static int CurrentVersionLaunchCount { get => Stored.Get(1); set => Stored.Set(value); }

    /// <summary>Reading it records today as seen.</summary>
    public static bool IsTodayFirstLaunch
    {
        get
        {
            var (now, culture) = (TimeUtils.Now, CultureInfo.InvariantCulture);
            // With nothing stored, yesterday stands in, so the very first launch counts as the
            // first of its day.
            var isReadable =
                DateTime.TryParse(Prefs.GetString(LastDayKey, now.AddDays(-1).ToString(culture)), culture, out var last);
            // A later day has at least one larger field: from 31 January to 1 February the day
            // falls, but the month rises.
            var isFirst = isReadable && (last.Year < now.Year || last.Month < now.Month || last.Day < now.Day);
            // Unreadable text is replaced too, yet that read still returns false.
            if (isFirst || !isReadable)
                Prefs.SetString(LastDayKey, now.ToString(culture));
            return isFirst;
        }
    }

    private static void SetAdCount(string key, int count)
    {
        // Stored before the broadcast, because the listener reads both counters back to add them
        // up.
        Prefs.SetInt(key, count);
        EventCenter.Broadcast(AdsEvent.广告次数变化);
    }
}
