using System.Xml.Linq;

namespace CrateConvoy.Engine.Animation;

/// <summary>What a curve drives. The first three add to the rest pose and the scales multiply it; the others replace it.</summary>
internal enum Channel { X, Y, Angle, Scale, Sx, Sy, Alpha, Active }

/// <summary>One value over time, from keys written as "time:value time:value".</summary>
internal sealed class Curve(Channel channel, Ease ease, Vector2[] keys)
{
    public Channel Channel => channel;

    /// <summary>The curves of a track element, whose other attribute names its target.</summary>
    public static Curve[] ReadTrack(XElement track, string targetAttribute)
    {
        var ease = Named<Ease>(track.Text("ease", nameof(Ease.Smooth)));
        return [.. track.Attributes()
            .Where(attribute => attribute.Name != targetAttribute && attribute.Name != "ease")
            .Select(attribute => Read(Named<Channel>(attribute.Name.LocalName), ease, attribute.Value))];
    }

    public float At(float time)
    {
        if (time <= keys[0].X)
            return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.X)
                return from.Y + (to.Y - from.Y) * ease.At((time - from.X) / (to.X - from.X));
        }

        return keys[^1].Y;
    }

    private static Curve Read(Channel channel, Ease ease, string text)
    {
        var keys = Array.ConvertAll(Markup.Words(text), key => Markup.Pair(key.Replace(':', ',')));
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.X > pair.Second.X))
            throw new FormatException($"The keys '{text}' must be in order of time.");
        return new(channel, channel == Channel.Active ? Ease.Step : ease, keys);
    }

    private static T Named<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) ? value : throw new FormatException($"'{name}' is no {typeof(T).Name}.");
}
