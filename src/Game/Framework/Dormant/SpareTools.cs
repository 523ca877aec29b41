namespace CrateConvoy.Game.Framework.Dormant;

/// <summary>Whole seconds of game time since the start.</summary>
public static class TimeStamp
{
    public static long GetTimeStampNows => (long)Clock.Time;

    /// <summary>Seconds too, whatever the name says.</summary>
    public static long GetCurrentTimeStampInMilliseconds() => GetTimeStampNows;
}

/// <summary>Flattens vectors in place.</summary>
public static class BattleStaticTool
{
    public static void ToNormalizedXZ(this ref Vector3 vector) => vector = vector.Unit() with { Y = 0 };

    public static void ToXY(this ref Vector3 vector) => vector.Z = 0;
}

/// <summary>Shuffles lists.</summary>
public static class ListExtensions
{
    /// <summary>Moves the elements into a new list in random order, which leaves the input empty.</summary>
    public static List<E> ShuffleList<E>(this List<E> inputList)
    {
        var shuffled = new List<E>(inputList.Count);
        while (inputList.Count > 0)
        {
            var index = Rng.Range(0, inputList.Count);
            shuffled.Add(inputList[index]);
            inputList.RemoveAt(index);
        }

        return shuffled;
    }
}
