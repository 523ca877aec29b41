namespace CrateConvoy.Engine.Hosting;

public enum LogLevel { Info, Warning, Error }

/// <summary>The run's log. An error means a defect: tests and playtests fail on one.</summary>
public static class Log
{
    /// <summary>Where in the player's folder a host keeps it.</summary>
    public const string FileName = "game.log";

    public static void Info(string message) => Scene.Current.WriteLog(LogLevel.Info, message);

    public static void Warning(string message) => Scene.Current.WriteLog(LogLevel.Warning, message);

    public static void Error(string message) => Scene.Current.WriteLog(LogLevel.Error, message);

    public static void Error(Exception failure) => Error(failure.ToString());

    /// <summary>Runs a callback; a failure is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Error(failure);
        }
    }
}
