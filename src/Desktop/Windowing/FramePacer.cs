using System.Diagnostics;

namespace CrateConvoy.Desktop.Windowing;

/// <summary>Holds the window to 60 frames a second, whether or not the display does.</summary>
internal sealed class FramePacer
{
    private const float FrameLength = 1f / 60;

    /// <summary>A frame this close to the ideal counts as ideal, so that each gets the same number of physics steps.</summary>
    private const float Tolerance = FrameLength / 4;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastFrame;
    private double _due;

    /// <summary>Sleeps until the next frame is due, and gives that frame's length in seconds.</summary>
    public float WaitForFrame()
    {
        var early = _due - _watch.Elapsed.TotalSeconds;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));

        var now = _watch.Elapsed.TotalSeconds;
        var length = (float)(now - _lastFrame);
        (_lastFrame, _due) = (now, Math.Max(_due, now - Tolerance) + FrameLength);
        return Math.Abs(length - FrameLength) <= Tolerance ? FrameLength : length;
    }
}
