using System.Text.RegularExpressions;

namespace CrateConvoy.ContentBuilder.Audio;

internal sealed record Note(int Step, int Steps, float Hertz, float Gain);

/// <summary>
/// Reads a line of music, one word to a step: a note ("F#4"), a chord ("C4+E4"), a drum hit ("x", or "o" for a soft one),
/// "-" to hold and "." to rest. Bar lines only serve to catch a miscount.
/// </summary>
internal static partial class Score
{
    public const float ConcertPitch = 440;

    public static (List<Note> Notes, int Steps) Read(string text)
    {
        var bars = text.Split('|').Select(Markup.Words).Where(bar => bar.Length > 0).ToArray();
        if (Array.Find(bars, bar => bar.Length != bars[0].Length) is { } odd)
            throw new FormatException($"The bar '{string.Join(' ', odd)}' does not have {bars[0].Length} steps.");

        string[] words = [.. bars.SelectMany(bar => bar)];
        var notes = new List<Note>();
        foreach (var (step, word) in words.Index().Where(word => word.Item is not ("-" or ".")))
        {
            var steps = 1 + words.Skip(step + 1).TakeWhile(next => next == "-").Count();
            notes.AddRange(word.Split('+').Select(name => new Note(step, steps, HertzOf(name), name == "o" ? 0.45f : 1)));
        }

        return (notes, words.Length);
    }

    private static float HertzOf(string name)
    {
        if (name is "x" or "o")
            return ConcertPitch;
        if (!NoteName().IsMatch(name))
            throw new FormatException($"'{name}' is no note.");

        const int ConcertKey = 4 * 12 + 9;
        var key = (name[^1] - '0') * 12 + "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return ConcertPitch * MathF.Pow(2, (key - ConcertKey) / 12f);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
