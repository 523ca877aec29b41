/*
 * Adds up game time over windows of 60 frames and publishes the resulting rate in a static
 * property. A routine begun in OnStarted sends the periodic report.
 */
namespace CrateConvoy.Game.Platform.Analytics;

/// <summary>Measures the frame rate that events carry, in game time, and reports it at intervals.</summary>
public sealed class GAME_FPS : Component
{
    private const int WindowFrames = 60;
    private const float ReportSeconds = 30;

    private int count;
    private float deltaTime;

    /// <summary>
    /// Reads 60 until the first window is full.
    /// </summary>
    public static float FPS { get; private set; } = 60;

    protected override void OnStarted() => Run(Reports());

    protected override void OnFrame()
    {
        deltaTime += Clock.Delta;
        if (++count < WindowFrames)
            return;
        // A window without game time keeps the previous rate; 2 seconds give 30.
        if (deltaTime > 0)
            FPS = WindowFrames / deltaTime;
        (count, deltaTime) = (0, 0);
    }

    private static IEnumerator<Wait> Reports()
    {
        while (true)
        {
            yield return Wait.Seconds(ReportSeconds);
            PostEvent.PostFPSLoop();
        }
    }
}
