namespace CrateConvoy.Game.Platform.Dormant;

/// <summary>An analytics adapter for development: it only logs, and leaves out the app's own life.</summary>
public sealed class OrvikEditorPlatform : OrvikPlatformBase
{
    public override void OnNewEvent(string eventId, string jsonProperties)
    {
        if (eventId is not ("app_run" or "app_home" or "app_foreground" or "app_background"))
            DLog.PrintEvent($"【打点】{eventId} 属性： {jsonProperties}");
    }
}

public sealed class OrvikIosPlatform : OrvikPlatformBase;

public static class OrvikIosSDK;

public sealed class IOSNativePlatform : NativePlatformBase;
