namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>
/// Takes what would have been sent to an outside service: a line of JSON for each call, in the player's folder.
/// </summary>
public static class Outbox
{
    public const string FileName = "outbox.jsonl";

    private const int MaxBytes = 1024 * 1024;

    private static bool _hasWarned;

    [ThreadStatic]
    private static JsonMap? _line;

    public static void Record(string service, string call, params ReadOnlySpan<(string, object?)> arguments)
    {
        // A tap in battle sends a report, so the map of the line is kept and refilled.
        var line = _line ?? new JsonMap();
        _line = null;
        line.Clear();
        line.AddRange(("at", TimeUtils.GetLocalNowTimeString()), ("service", service), ("call", call));
        line.AddRange(arguments);
        var text = line.ToString();
        line.Clear();
        _line = line;
        try
        {
            Scene.Current.Host.Storage.AppendLine(FileName, text, MaxBytes);
        }
        catch (IOException failure)
        {
            if (!_hasWarned)
                Log.Warning($"Reports cannot be kept: {failure.Message}");
            _hasWarned = true;
        }
    }
}
