/*
 * Keeps one list of words, to which the hooks and Ring add in the order they are called, so a test
 * can compare a whole sequence at once. Take reads and empties it.
 */
namespace CrateConvoy.Engine.Tests;

/// <summary>Writes down every hook that it gets.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Filled from the child node of the same name when a template is read.
    /// </summary>
    public Node? Target;
    public List<Probe> Friends = [];
    public int Number;

    public List<string> Seen { get; } = [];

    public Action? EveryFrame { get; set; }

    /// <summary>
    /// Called by name from a clip.
    /// </summary>
    public void Ring(string word) => Seen.Add(word);

    /// <summary>What it has seen since this was last asked.</summary>
    public string Take()
    {
        var seen = string.Join(' ', Seen);
        Seen.Clear();
        return seen;
    }

    protected override void OnCreated() => Seen.Add("created");

    protected override void OnEnabled() => Seen.Add("enabled");

    protected override void OnStarted() => Seen.Add("started");

    protected override void OnStep() => Seen.Add("step");

    protected override void OnLateFrame() => Seen.Add("late");

    protected override void OnDisabled() => Seen.Add("disabled");

    protected override void OnDestroyed() => Seen.Add("destroyed");

    protected override void OnFrame()
    {
        // Written before the callback, so the word stays even if that throws.
        Seen.Add("frame");
        EveryFrame?.Invoke();
    }
}
