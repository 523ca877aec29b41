namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>
/// Takes what would have been sent to an outside service: a line of JSON for each call, in the player's folder.
/// </summary>
public static class Outbox
{
    public const string FileName = "outbox.jsonl";

    private const int MaxBytes = 1024 * 1024;

    private static bool _hasWarned;

    public static void Record(string service, string call, params ReadOnlySpan<(string, object?)> arguments)
    {
        var line = new JsonMap([("at", TimeUtils.GetLocalNowTimeString()), ("service", service), ("call", call), .. arguments]);
        try
        {
            Scene.Current.Host.Storage.AppendLine(FileName, line.ToString(), MaxBytes);
        }
        catch (IOException failure)
        {
            if (!_hasWarned)
                Log.Warning($"Reports cannot be kept: {failure.Message}");
            _hasWarned = true;
        }
    }
}
