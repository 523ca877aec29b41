namespace CrateConvoy.Engine.Scenes;

/// <summary>Game time, which <see cref="Scale"/> speeds up or stops, and real time, which runs on regardless.</summary>
public static class Clock
{
    public const float StepLength = 1f / 120;
    public const float LongestFrame = 1f / 3;

    /// <summary>Game seconds of this frame; inside a physics step, of that step.</summary>
    public static float Delta { get; internal set; }

    public static float RealDelta { get; private set; }

    public static double Time { get; private set; }

    public static double RealTime { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>Game seconds per real second, from the next frame on.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Holds game time still whatever the scale, while something that is not the game has the window.</summary>
    public static bool IsSuspended { get; set; }

    public static DateTimeOffset Now => Scene.Current.Host.Now;

    internal static void Reset() => (Delta, RealDelta, Time, RealTime, Frame, Scale, IsSuspended) = (0, 0, 0, 0, 0, 1, false);

    internal static void Advance(float realSeconds)
    {
        RealDelta = Math.Min(realSeconds, LongestFrame);
        Delta = IsSuspended ? 0 : RealDelta * Scale;
        RealTime += RealDelta;
        Time += Delta;
        Frame++;
    }
}
