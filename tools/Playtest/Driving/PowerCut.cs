namespace CrateConvoy.Playtest.Driving;

/// <summary>
/// The user folder of a game that is about to die: once cut, it takes no more changes, so the folder stays as a kill
/// at that instant would leave it. The cut can wait for a chosen file to be written, to fall between two writes.
/// </summary>
public sealed class PowerCut(IStorage folder) : IStorage
{
    private string? _cutAfter;
    private Func<bool>? _when;
    private Action? _atCut;

    public bool IsCut { get; private set; }

    /// <summary>Cuts now: nothing written from here on reaches the folder.</summary>
    public void Cut() => IsCut = true;

    /// <summary>
    /// Cuts just after the next write of the file that finds the condition true, and then calls back, with the writes
    /// that would follow it still to come.
    /// </summary>
    public void CutAfter(string name, Func<bool>? when = null, Action? atCut = null) => (_cutAfter, _when, _atCut) = (name, when, atCut);

    public string Describe(string name) => folder.Describe(name);

    public bool Exists(string name) => folder.Exists(name);

    public byte[]? Read(string name) => folder.Read(name);

    public void Write(string name, ReadOnlySpan<byte> bytes, string? backupName = null)
    {
        if (IsCut)
            return;
        folder.Write(name, bytes, backupName);
        if (name != _cutAfter || _when?.Invoke() == false)
            return;
        IsCut = true;
        _atCut?.Invoke();
    }

    public void Rename(string name, string newName)
    {
        if (!IsCut)
            folder.Rename(name, newName);
    }

    public void Delete(string name)
    {
        if (!IsCut)
            folder.Delete(name);
    }

    public void AppendLine(string name, string line, int maxBytes)
    {
        if (!IsCut)
            folder.AppendLine(name, line, maxBytes);
    }
}
