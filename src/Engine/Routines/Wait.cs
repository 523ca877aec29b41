namespace CrateConvoy.Engine.Routines;

/// <summary>The points of a frame at which routines go on.</summary>
internal enum Phase { Step, Frame, EndOfFrame }

/// <summary>What a routine's script yields: how long to stand still before its next line.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => new() { Phase = Phase.Frame };

    /// <summary>Until the end of the next physics step.</summary>
    public static Wait Step => new() { Phase = Phase.Step };

    public static Wait EndOfFrame => new() { Phase = Phase.EndOfFrame };

    internal Phase Phase { get; private init; }
    internal float Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerator<Wait>? Script { get; private init; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => Frame with { Duration = seconds };

    public static Wait RealSeconds(float seconds) => Frame with { Duration = seconds, IsRealTime = true };

    /// <summary>Asks once a frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => Frame with { Condition = condition };

    /// <summary>Runs another script to its end, as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> script) => new() { Script = script };
}
