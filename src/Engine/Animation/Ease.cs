namespace CrateConvoy.Engine.Animation;

/// <summary>How a change is spread over its time. In, Out and Smooth are the everyday gentle ones.</summary>
public enum Ease { Linear, Step, In, Out, Smooth, OutCubic, InOutSine, InBack, OutBack }

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is done after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Step => MathF.Floor(t),
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
