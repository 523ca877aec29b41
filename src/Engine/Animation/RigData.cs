using System.Xml.Linq;

namespace CrateConvoy.Engine.Animation;

/// <summary>A figure made of sprite parts, with its animations. Like the art, it is measured in pixels with y down.</summary>
public sealed class RigData : Asset
{
    private readonly Dictionary<string, RigAnimation> _animations = [];

    private RigData(string name, Part[] parts) : base(name)
    {
        Parts = parts;
        DrawOrder = [.. Enumerable.Range(0, parts.Length).Where(i => parts[i].Sprite is not null).OrderBy(i => parts[i].Z)];
    }

    public IEnumerable<string> AnimationNames => _animations.Keys;

    /// <summary>Parents come before their children.</summary>
    internal Part[] Parts { get; }

    internal int[] DrawOrder { get; }

    /// <summary>Reads a rig element that holds only parts and animations. A fault raises a <see cref="FormatException"/>.</summary>
    public static RigData Read(XElement markup, IAssetSource assets)
    {
        var parts = new List<Part>();
        ReadParts(markup, -1, parts, assets);
        var rig = new RigData(markup.Text("name"), [.. parts]);
        foreach (var animation in markup.Elements("animation"))
        {
            var tracks = animation.Elements("track").ToLookup(track => track.Text("part"));
            var curves = parts.Select(part => tracks[part.Name].SelectMany(track => Curve.ReadTrack(track, "part")).ToArray());
            var length = Markup.Number(animation.Text("length"));
            if (length <= 0)
                throw new FormatException($"The animation '{animation.Text("name")}' needs a length.");
            rig._animations[animation.Text("name")] = new(animation.Text("name"), length, [.. curves]);
        }

        return rig;
    }

    internal RigAnimation? Find(string animation) => _animations.GetValueOrDefault(animation);

    private static void ReadParts(XElement markup, int parent, List<Part> parts, IAssetSource assets)
    {
        foreach (var part in markup.Elements("part"))
        {
            var sprite = part.Text("sprite", "") is { Length: > 0 } name
                ? assets.Find(typeof(Sprite), name) as Sprite ?? throw new FormatException($"There is no sprite '{name}'.")
                : null;
            var rest = new Pose(
                Markup.Pair(part.Text("at", "0")), Markup.Number(part.Text("angle", "0")),
                Markup.Pair(part.Text("scale", "1")), Markup.Number(part.Text("alpha", "1")));
            var z = part.Attribute("z") is { } own ? Markup.Number(own.Value) : parent < 0 ? 0 : parts[parent].Z;
            parts.Add(new(part.Text("name", ""), parent, sprite, rest, z));
            ReadParts(part, parts.Count - 1, parts, assets);
        }
    }

    internal sealed record Part(string Name, int Parent, Sprite? Sprite, Pose Rest, float Z);
}

/// <param name="Name">What the game asks for it by.</param>
/// <param name="Length">Seconds of one pass.</param>
/// <param name="Curves">For each part of the rig, what moves it.</param>
internal sealed record RigAnimation(string Name, float Length, Curve[][] Curves);
