/*
 * Reading the markup fills Clips and the shared Targets; Play picks a clip, and OnAnimate then
 * moves its time on, shows the pose, runs the calls that are due and ends or restarts the clip.
 * Each pose is built afresh from the rest poses, so nothing adds up from frame to frame. Play and
 * Stop both change _playCount, which tells OnAnimate that a call has taken the player over.
 */
using System.Xml.Linq;

namespace CrateConvoy.Engine.Animation;

/// <summary>
/// Plays the clips written inside its element of a template. A clip only touches what it has curves for, and keys
/// count from the pose that the template gave the node.
/// </summary>
public sealed class ClipPlayer : Component, IReadsMarkup
{
    /// <summary>A clip that starts by itself whenever the player is enabled.</summary>
    public string Auto = "";

    /// <summary>Plays on while game time stands still.</summary>
    public bool RealTime;

    public List<Clip> Clips = [];

    public List<Node> Targets = [];

    /// <summary>
    /// Taken once, at the first pose shown, with one entry per target in the same order, so Targets
    /// must be complete by then.
    /// </summary>
    private Pose[]? _rest;
    private Clip? _clip;
    private float _time;
    private int _nextCall;
    private int _playCount;

    public bool IsPlaying => _clip is not null;

    public bool Has(string name) => Find(name) is not null;

    /// <summary>Starts a clip from its beginning and shows its first pose.</summary>
    public void Play(string name)
    {
        // A missing name throws before anything changes, so the current clip plays on. Calls at
        // time 0 wait for the next OnAnimate.
        _clip = Find(name) ?? throw new KeyNotFoundException($"{Node.Path} has no clip '{name}'.");
        (_time, _nextCall) = (0, 0);
        _playCount++;
        Show(_clip, 0);
    }

    public void Stop()
    {
        _clip = null;
        _playCount++;
    }

    void IReadsMarkup.Read(XElement markup, Action<XObject, string> report)
    {
        foreach (var clip in markup.Elements())
            TemplateReader.Try(clip, report, () => Clips.Add(new(clip, Node, Targets)));
        if (Auto != "" && !Has(Auto))
            report(markup, $"There is no clip '{Auto}'.");
    }

    protected internal override void OnEnabled()
    {
        if (Auto != "")
            Play(Auto);
    }

    protected internal override void OnAnimate()
    {
        if (_clip is not { } clip)
            return;

        _time += RealTime ? Clock.RealDelta : Clock.Delta;
        // Capped, so that the last pose is shown exactly and calls at the very end run before the
        // clip wraps.
        var (time, playCount) = (Math.Min(_time, clip.Length), _playCount);
        Show(clip, time);
        while (_nextCall < clip.Calls.Length && clip.Calls[_nextCall].Time <= time)
        {
            // The index moves on first, because the method may call Play, which sets it back to 0.
            var call = clip.Calls[_nextCall++];
            call.Invoke(Targets[call.Target]);
            if (playCount != _playCount)
                return;
        }

        // What is left over goes into the next pass: at 1.05 seconds, a looping clip of length 1
        // goes on from 0.05.
        if (_time < clip.Length)
            return;
        (_time, _nextCall) = (_time - clip.Length, 0);
        _clip = clip.Loops ? clip : null;
    }

    private Clip? Find(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }

    private void Show(Clip clip, float time)
    {
        _rest ??= [.. Targets.Select(node => new Pose(node.Widget?.Offset ?? node.LocalPosition.XY(), node.LocalAngle, node.LocalScale, node.Alpha))];
        foreach (var (target, curves) in clip.Tracks)
        {
            var pose = _rest[target];
            // The curves are all applied before any is written, as several may share a value:
            // scale 2 and sx 0.5 turn a rest scale of (1, 1) into (1, 2).
            foreach (var curve in curves)
                pose.Apply(curve, time);
            foreach (var curve in curves)
                Write(Targets[target], pose, curve, time);
        }
    }

    private static void Write(Node node, in Pose pose, Curve curve, float time)
    {
        switch (curve.Channel)
        {
            // X and Y set one axis each and leave the other to whatever else moves the node.
            case Channel.X when node.Widget is { } widget: widget.Offset = widget.Offset with { X = pose.Position.X }; break;
            case Channel.Y when node.Widget is { } widget: widget.Offset = widget.Offset with { Y = pose.Position.Y }; break;
            case Channel.X: node.LocalPosition = node.LocalPosition with { X = pose.Position.X }; break;
            case Channel.Y: node.LocalPosition = node.LocalPosition with { Y = pose.Position.Y }; break;
            case Channel.Angle: node.LocalAngle = pose.Angle; break;
            case Channel.Alpha: node.Alpha = pose.Alpha; break;
            case Channel.Active: node.IsActive = curve.At(time) > 0; break;
            default: node.LocalScale = pose.Scale; break;
        }
    }
}
