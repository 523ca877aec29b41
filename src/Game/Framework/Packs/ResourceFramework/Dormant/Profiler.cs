/*
 * Measures named stretches of work with one stopwatch per node and prints the tree as text. Create
 * makes a root and CreateChild the nodes below it; each is started and stopped on its own, so a
 * parent's time is not computed from its children. Time and calls add up until Reset.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>A tree of named stopwatches that prints as an indented report.</summary>
public sealed class Profiler
{
    private readonly Stopwatch _watch = new();
    private readonly List<Profiler> _children = [];
    private readonly string _name;
    private readonly int _level;
    private int _calls;

    private Profiler(string name, int level) => (_name, _level) = (name, level);

    public static Profiler Create(string name) => new(name, 0);

    public Profiler CreateChild(string name)
    {
        _children.Add(new(name, _level + 1));
        return _children[^1];
    }

    public void Start() => _watch.Start();

    public void Stop()
    {
        if (!_watch.IsRunning)
            throw new InvalidOperationException("Profiler Stop error, repeat stop, name: " + _name);
        _watch.Stop();
        // Counted on Stop, so a run still going adds time to a report but no call.
        _calls++;
    }

    public void Restart()
    {
        Reset();
        Start();
    }

    public void Reset()
    {
        _watch.Reset();
        _calls = 0;
        _children.ForEach(child => child.Reset());
    }

    public override string ToString()
    {
        var time = _watch.Elapsed;
        var report = new StringBuilder().Append(' ', 4 * _level).AppendLine(CultureInfo.InvariantCulture,
            $"{_name} [{_calls}] {time.TotalMilliseconds:F2}毫秒    {time.TotalSeconds:F2}秒    {time.TotalMinutes:F4}分");
        // Joining calls ToString on each child, which prints its own subtree; level 2 is indented
        // by 8 spaces.
        return report.AppendJoin("", _children).ToString();
    }
}
