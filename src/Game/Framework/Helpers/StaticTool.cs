namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>Small helpers that every feature uses.</summary>
public static partial class StaticTool
{
    /// <summary>Adds the frame's game time. Without <paramref name="loop"/> it fires every frame once past the limit.</summary>
    public static void ToTimer(this ref float value, float maxTimer, Action? action, bool loop = true) =>
        Accumulate(ref value, maxTimer, action, loop);

    public static void ToTimer(this ref double value, float maxTimer, Action? action, bool loop = true) =>
        Accumulate(ref value, maxTimer, action, loop);

    /// <summary>Calls back after a delay, unless the component's routines end first.</summary>
    public static Routine DealtyTimer(this Component mono, float dealty, Action? completed, bool unScaleTime = false) =>
        mono.Run(IEDealtyTimer(dealty, completed, unScaleTime));

    /// <summary>Clamps in place. Mind the order: the maximum comes first.</summary>
    public static void ToMaxRange<T>(this ref T value, T max, T min) where T : struct, INumber<T> =>
        value = value > max ? max : value < min ? min : value;

    /// <summary>Wraps in place: past one end lies the other.</summary>
    public static void ToMaxRangeGrid(this ref int value, int max, int min) =>
        value = value > max ? min : value < min ? max : value;

    /// <summary>Rolls a percent chance. A chance of 0 still succeeds once in 100.</summary>
    public static bool ToRandom(this int value, Action? completed = null)
    {
        var isHit = value >= Rng.Range(0, 100);
        if (isHit)
            completed?.Invoke();
        return isHit;
    }

    public static float CalculateDecreaseResult(int decreaseCount, float decreaseRatio, float initialValue)
    {
        if (decreaseRatio is >= 0 and <= 1)
            return initialValue * MathF.Pow(1 - decreaseRatio, decreaseCount);
        Log.Error("减少比例必须在 0 到 1 之间。");
        return 0;
    }

    /// <summary>Runs the action only while the flag is down, and raises it.</summary>
    public static void ToBoolAction(this ref bool value, Action? action)
    {
        if (value)
            return;
        action?.Invoke();
        value = true;
    }

    /// <summary>A plain null test, which a destroyed object passes.</summary>
    public static void NotNull<T>(this T? value, Action<T> action) where T : class
    {
        if (value is not null)
            action(value);
    }

    public static void NotNull<T>(this T? value, Action action) where T : class
    {
        if (value is not null)
            action();
    }

    private static void Accumulate<T>(ref T value, float maxTimer, Action? action, bool loop) where T : IFloatingPoint<T>
    {
        value += T.CreateChecked(Clock.Delta);
        if (value < T.CreateChecked(maxTimer))
            return;
        action?.Invoke();
        if (loop)
            value = T.Zero;
    }

    private static IEnumerator<Wait> IEDealtyTimer(float dealty, Action? completed, bool unScaleTime)
    {
        yield return unScaleTime ? Wait.RealSeconds(dealty) : Wait.Seconds(dealty);
        completed?.Invoke();
    }
}
