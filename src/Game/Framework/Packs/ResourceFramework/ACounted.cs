namespace CrateConvoy.Game.Framework.Packs.ResourceFramework;

/// <summary>A cached record that counts its holders: callers, and the records that depend on it.</summary>
public abstract class ACounted
{
    public virtual string url { get; init; } = "";

    public int reference { get; private set; }

    public bool done { get; protected set; }

    public void AddReference() => reference++;

    public void ReduceReference()
    {
        if (reference == 0)
            throw new InvalidOperationException($"{GetType().Name}.{nameof(ReduceReference)}() less than 0,{nameof(url)}:{url}.");
        reference--;
    }

    /// <summary>Adds a holder to a cached record, which saves it from a pending release.</summary>
    internal static T Hold<T>(T record, List<T> releaseQueue) where T : ACounted
    {
        if (record.reference == 0)
            releaseQueue.Remove(record);
        record.AddReference();
        return record;
    }

    /// <summary>Takes a holder away; the last one queues the record for release.</summary>
    internal static void Drop<T>(T record, List<T> releaseQueue) where T : ACounted
    {
        record.ReduceReference();
        if (record.reference == 0)
            releaseQueue.Add(record);
    }

    /// <summary>Takes the records out of a release queue in order, including those that join it meanwhile.</summary>
    internal static void Drain<T>(List<T> releaseQueue, Action<T> release)
    {
        while (releaseQueue is [var first, ..])
        {
            releaseQueue.RemoveAt(0);
            release(first);
        }
    }

    protected InvalidOperationException Misuse(string operation, string problem) =>
        new($"{GetType().Name}.{operation}() {problem}.");
}
