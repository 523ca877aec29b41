/*
 * Bakes every sound element of the audio folder into a pack entry. Build indexes sounds and
 * instruments, and for each sound Flatten writes what it borrows into a copy, which Bake renders
 * through Mix or fetches from the cache. A sound that fails at either step is reported as a fault
 * and left out of the packs, while the others carry on.
 */
using System.Runtime.InteropServices;

namespace CrateConvoy.ContentBuilder.Audio;

/// <summary>Synthesises the recipes of content/audio, and checks that each can be heard and none clips.</summary>
public static class Sounds
{
    /// <summary>
    /// 32767 / 50 is 655, about 2% of full scale.
    /// </summary>
    private const int QuietestPeak = short.MaxValue / 50;

    public static string PathOf(string name) => $"Assets/AssetBundle/Project/Audio/{name}.mp3";

    public static void Build(ContentBuild build)
    {
        var files = build.Sources.Documents("audio");
        var sounds = build.Sources.Index(files.Elements("sound"));
        var instruments = build.Sources.Index(files.Elements("instrument"));
        // Names are entered before baking, so a sound that fails does not cause further faults
        // wherever it is named.
        build.Catalog.Sounds.UnionWith(sounds.Keys.Concat(sounds.Keys.Select(PathOf)));

        // Sounds are baked on several threads but come out in source order, and the loop below
        // adds them to the packs from one thread, as PackSet takes no lock.
        var baked = sounds.Values.AsParallel().AsOrdered()
            .Select(sound => build.Faults.Try(sound, () => Flatten(sound, sounds, instruments)))
            .Select(flat => flat is null ? null : build.Faults.Try(flat, () => Bake(flat, build.Cache)));
        foreach (var entry in baked.OfType<PackedEntry>())
            build.Packs.Add(entry);
    }

    /// <summary>The recipe with all that it borrows written into it, which makes it its own cache key.</summary>
    private static XElement Flatten(XElement sound, Dictionary<string, XElement> sounds, Dictionary<string, XElement> instruments)
    {
        var flat = sound.Copy();
        if (sound.Attribute("like") is { Value: var like })
        {
            // Borrowing goes one level deep: a model that itself has "like" is refused, which also
            // rules out circles.
            if (!sounds.TryGetValue(like, out var model) || model.Attribute("like") is not null)
                throw new FormatException($"There is no sound '{like}' with a recipe of its own.");
            // The model's layers go ahead of the sound's own, and its attributes fill in only
            // those the sound lacks.
            flat.AddFirst(model.Elements().Select(PlacedMarkup.Copy));
            foreach (var attribute in model.Attributes().Where(attribute => sound.Attribute(attribute.Name) is null))
                flat.Take(attribute);
        }

        // Runs after the borrowing, so that play elements taken from the model get their
        // instruments too.
        foreach (var play in flat.Elements("play"))
        {
            var instrument = instruments.GetValueOrDefault(play.Text("instrument"))
                ?? throw new FormatException($"There is no instrument '{play.Text("instrument")}'.");
            play.Add(instrument.Elements().Select(PlacedMarkup.Copy));
        }

        return flat;
    }

    private static PackedEntry Bake(XElement recipe, BakeCache cache)
    {
        var name = recipe.Text("name");
        var entry = cache.Get(cache.KeyOf(recipe.ToString()), () =>
            [PackedEntry.Of(EntryKind.Sound, PathOf(name), MemoryMarshal.AsBytes(new Mix(recipe).Render().AsSpan()), name)])[0];

        // The checks read the entry rather than the fresh samples, so a cached sound that is
        // silent or clips is reported again on every run.
        var samples = MemoryMarshal.Cast<byte, short>(entry.Unpack().AsSpan());
        if (!samples.ContainsAnyExceptInRange<short>(-QuietestPeak, QuietestPeak))
            throw new FormatException($"The sound '{name}' is silent.");
        // Mix clamps to the range of a short, so a sample at either limit is taken as clipped.
        return samples.ContainsAny(short.MinValue, short.MaxValue)
            ? throw new FormatException($"The sound '{name}' clips; lower its level.")
            : entry;
    }
}
