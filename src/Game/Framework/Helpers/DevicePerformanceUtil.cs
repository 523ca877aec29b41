/*
 * Judges the device from a DeviceSpecs snapshot, turns the tier into a quality level and stores it
 * in DeviceLevel, which GetParticleNumber reads. ModifySettingsBasedOnPerformance has to run
 * before particle counts are asked for, because until then DeviceLevel holds its default, Low.
 */
namespace CrateConvoy.Game.Framework.Helpers;

public enum DevicePerformanceLevel { Low, Mid, High }

public enum QualityLevel { Low, Mid, High }

/// <summary>What a device's tier is judged by. Memory is in megabytes, and 0 where the system does not tell.</summary>
public readonly record struct DeviceSpecs(bool IsAndroid, int GraphicsVendor, int Cores, int GraphicsMemory, int SystemMemory)
{
    /// <summary>
    /// Shifting right by 20 turns bytes into megabytes.
    /// </summary>
    public static DeviceSpecs ThisMachine => new(
        OperatingSystem.IsAndroid(), GraphicsVendor: 0, Environment.ProcessorCount, GraphicsMemory: 0,
        SystemMemory: (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20));
}

/// <summary>Sorts the device into a tier. Flat sprites cost the same everywhere, so the tier only rations particles.</summary>
public static class DevicePerformanceUtil
{
    private const int IntegratedGraphicsVendor = 0x8086;

    public static DevicePerformanceLevel DeviceLevel { get; private set; }

    public static DevicePerformanceLevel GetDevicePerformanceLevel() => GetDevicePerformanceLevel(DeviceSpecs.ThisMachine);

    /// <summary>
    /// The first matching arm wins, so the order matters. An Android device with 8 cores, 1500 of
    /// graphics memory and 8000 of system memory misses the High arm and gets Mid. Graphics memory
    /// of 0 meets neither memory arm and ends in Low.
    /// </summary>
    public static DevicePerformanceLevel GetDevicePerformanceLevel(DeviceSpecs device) => device switch
    {
        { IsAndroid: false } => DevicePerformanceLevel.High,
        { GraphicsVendor: IntegratedGraphicsVendor } or { Cores: < 5 } => DevicePerformanceLevel.Low,
        { GraphicsMemory: >= 2000, SystemMemory: >= 6000 } => DevicePerformanceLevel.High,
        { GraphicsMemory: >= 1000, SystemMemory: >= 3000 } => DevicePerformanceLevel.Mid,
        _ => DevicePerformanceLevel.Low,
    };

    public static void ModifySettingsBasedOnPerformance() =>
        ModifySettingsBasedOnPerformance(QualityLevel.Low, QualityLevel.Mid, QualityLevel.High);

    public static void ModifySettingsBasedOnPerformance(
        QualityLevel lowQuality, QualityLevel midQuality, QualityLevel highQuality) =>
        SetQualitySettings(GetDevicePerformanceLevel() switch
        {
            DevicePerformanceLevel.Low => lowQuality,
            DevicePerformanceLevel.Mid => midQuality,
            _ => highQuality,
        });

    public static void SetQualitySettings(QualityLevel qualityLevel)
    {
        // The cast goes by number, so both enumerations must keep their members in the same order.
        DeviceLevel = (DevicePerformanceLevel)qualityLevel;
        var device = DeviceSpecs.ThisMachine;
        DLog.PrintTest($"显存： {device.GraphicsMemory}内存： {device.SystemMemory}运行品质： {qualityLevel}");
    }

    /// <summary>
    /// Reduced tiers keep at least one particle. MathF.Round takes halves to the even number: 100
    /// gives 12 on Low and 50 on Mid, while 3 gives 1 and 2.
    /// </summary>
    public static int GetParticleNumber(int max) => DeviceLevel switch
    {
        DevicePerformanceLevel.Low => Math.Max(1, (int)MathF.Round(max / 8f)),
        DevicePerformanceLevel.Mid => Math.Max(1, (int)MathF.Round(max / 2f)),
        _ => max,
    };
}
