namespace CrateConvoy.Game.Battle.Statuses;

/// <summary>What a request does to a running effect with the same id.</summary>
public enum BuffOverlap { None, AddTime, AddLayer, ResterTime, TimeCompare, CoverageTime, CoverageTimeLayer }

/// <summary>Whether running out of time ends the effect, or only one of its layers.</summary>
public enum BuffShutDownType { All, Layer }

/// <summary>Whether only the first periodic callback is delivered, or every one.</summary>
public enum BuffCalculateType { Once, Loop }

/// <summary>A request for a status effect.</summary>
public sealed class BuffBase
{
    public int BuffId;
    public BuffType BuffType;
    public BuffCalculateType BuffCalculate;
    public BuffOverlap BuffOverlap = BuffOverlap.TimeCompare;
    public BuffShutDownType BuffShutDownType;

    /// <summary>Layers at the start.</summary>
    public int Limit;

    /// <summary>Caps the layers, and a duration that is added to.</summary>
    public int MaxLimit;

    /// <summary>Seconds; -1 or less is endless.</summary>
    public float Time;

    /// <summary>Seconds between periodic callbacks; 0 or less calls on every tick.</summary>
    public float CallFrequency = 1;

    /// <summary>The strength: damage, push or share.</summary>
    public float Num;

    /// <summary>For effects that hurt, the colour of their numbers.</summary>
    public object? ToData;

    /// <summary>Called after each hit of a burn or a freeze.</summary>
    public Action? Completed;
}
