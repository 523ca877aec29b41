using System.Globalization;

namespace CrateConvoy.Game.Platform.State;

/// <summary>The texts in which the life counters store their moments, and the server's time stamps.</summary>
public static class TimeUtils
{
    private const string Pattern = "yyyy-MM-dd-HH-mm-ss";
    private const string ReadPattern = "yyyy-MM-dd-HH:mm:ss";

    /// <summary>The server counts from eight in the morning, so its stamps lag Unix time by eight hours.</summary>
    private static readonly DateTime StampBase = new(1970, 1, 1, 8, 0, 0);

    public static DateTime Now => Clock.Now.DateTime;

    public static string GetLocalNowTimeString() => GetLocalTimeString(Now);

    public static string GetLocalTimeString(DateTime dt) => dt.ToString(Pattern, CultureInfo.InvariantCulture);

    public static string DateTimeToTimeString(DateTime dt) => GetLocalTimeString(dt);

    public static bool IsLocalTimeString(string text) =>
        Rejoined(text) is { } rejoined &&
        DateTime.TryParseExact(rejoined, ReadPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>Only the first six fields are read; fewer is an error.</summary>
    public static DateTime LocalTimeStringToDateTime(string localTimeString) => DateTime.ParseExact(
        Rejoined(localTimeString) ?? throw new FormatException($"\"{localTimeString}\" has fewer than six fields."),
        ReadPattern, CultureInfo.InvariantCulture);

    private static string? Rejoined(string text) =>
        text.Split('-') is { Length: >= 6 } p ? $"{p[0]}-{p[1]}-{p[2]}-{p[3]}:{p[4]}:{p[5]}" : null;

    public static DateTime LocalTimeStringToDateTimeYMD(string localTimeString) =>
        LocalTimeStringToDateTime(localTimeString).Date;

    public static TimeSpan GetTimeIntervalFromNow(string localTimeString) => Now - LocalTimeStringToDateTime(localTimeString);

    public static string GetDateToday() => Now.ToString("yyyy-M-d", CultureInfo.InvariantCulture);

    public static long GetTimeStamp() => GetTimeStamp(Now);

    public static long GetTimeStamp(DateTime dateTime) => Convert.ToInt64((dateTime - StampBase).TotalSeconds);

    public static string GetUTCTime() => GetTimeStamp(Clock.Now.UtcDateTime).ToString(CultureInfo.InvariantCulture);
}
