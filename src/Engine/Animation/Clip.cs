/*
 * Reads one clip element into tracks of curves and timed method calls. Node and method names are
 * resolved here, so a wrong one throws a FormatException on reading and not in play. Nodes are
 * stored as indexes into a list that the player shares among its clips, and ClipPlayer looks them
 * up again to write poses and invoke calls.
 */
using System.Reflection;
using System.Xml.Linq;

namespace CrateConvoy.Engine.Animation;

/// <summary>Keyframes for nodes of a template, and methods to call on the way. Targets are indexes into its player's list.</summary>
public sealed class Clip : Asset
{
    /// <param name="markup">The clip element.</param>
    /// <param name="origin">The player's node.</param>
    /// <param name="targets">The player's targets, which grow by the nodes that this clip names.</param>
    internal Clip(XElement markup, Node origin, List<Node> targets) : base(markup.Text("name"))
    {
        Length = Markup.Number(markup.Text("length"));
        Loops = bool.Parse(markup.Text("loop", "false"));
        if (markup.Elements().FirstOrDefault(child => child.Name != "track" && child.Name != "call") is { } stray)
            throw new FormatException($"A clip holds tracks and calls, not <{stray.Name}>.");

        // Tracks for one node merge, since the player starts each Track from the rest pose: with
        // sx in one and sy in another, the second would write the whole scale and undo the first.
        Tracks = [.. markup.Elements("track").GroupBy(TargetOf).Select(tracks =>
            new Track(tracks.Key, [.. tracks.SelectMany(track => Curve.ReadTrack(track, "node"))]))];
        // The player walks the calls with a rising index, so they must be in order of time; equal
        // times keep their written order.
        Calls = [.. markup.Elements("call").Select(call => ReadCall(call, TargetOf(call), targets)).OrderBy(call => call.Time)];

        int TargetOf(XElement element)
        {
            var name = element.Text("node", ".");
            var node = TemplateReader.Resolve(origin, name) ?? throw new FormatException($"There is no node '{name}'.");
            if (!targets.Contains(node))
                targets.Add(node);
            return targets.IndexOf(node);
        }
    }

    public float Length { get; }

    internal bool Loops { get; }

    internal Track[] Tracks { get; }

    internal Call[] Calls { get; }

    private static Call ReadCall(XElement markup, int target, List<Node> targets)
    {
        var name = markup.Text("method");
        // An argument of "3" looks for a method that takes an int, "fast" for one that takes a
        // string.
        object[] arguments = markup.Attribute("argument")?.Value is { } argument
            ? [int.TryParse(argument, out var number) ? number : argument]
            : [];
        var method = targets[target].Components
            .Select(component => component.GetType().GetMethod(name, Type.GetTypeArray(arguments)))
            .FirstOrDefault(found => found is not null);
        return new(Markup.Number(markup.Text("at")), target,
            method ?? throw new FormatException($"Nothing on '{targets[target].Name}' has a public method '{name}' that fits."), arguments);
    }

    internal sealed record Track(int Target, Curve[] Curves);

    internal sealed record Call(float Time, int Target, MethodInfo Method, object[] Arguments)
    {
        /// <summary>
        /// An exception from the method comes out as it is, not wrapped in a
        /// TargetInvocationException.
        /// </summary>
        public void Invoke(Node node) => Method.Invoke(
            node.Components.First(Method.DeclaringType!.IsInstanceOfType), BindingFlags.DoNotWrapExceptions, null, Arguments, null);
    }
}
