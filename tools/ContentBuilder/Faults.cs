namespace CrateConvoy.ContentBuilder;

/// <summary>A line of a source file. It prints the way compilers do, so editors can jump to it.</summary>
public sealed record Place(string File, int Line)
{
    /// <summary>Where a piece of markup was written, however often it was copied since.</summary>
    public static Place Of(XObject markup) => markup.Annotation<Place>() ?? Of(markup.Parent!);

    public override string ToString() => $"{File}({Line})";
}

public sealed record Fault(Place Place, string Message);

/// <summary>Collects every fault of a run, each once. Any thread may report.</summary>
public sealed class Faults
{
    private readonly HashSet<Fault> _faults = [];

    public IReadOnlyList<Fault> All =>
        [.. _faults.OrderBy(fault => fault.Place.File, StringComparer.Ordinal).ThenBy(fault => fault.Place.Line)];

    public void Report(Place place, string message)
    {
        lock (_faults)
            _faults.Add(new(place, message));
    }

    public void Report(XObject markup, string message) => Report(Place.Of(markup), message);

    /// <summary>Reads something; bad text in it is reported at <paramref name="markup"/> and gives null.</summary>
    public T? Try<T>(XObject markup, Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            Report(markup, fault.Message);
            return null;
        }
    }
}
