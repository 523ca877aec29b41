using System.CommandLine;

namespace CrateConvoy.Playtest.Compare;

/// <summary>
/// Compares two folders of pictures, such as two runs of <c>screens</c>, pixel by pixel. A picture passes when nearly all
/// of its pixels differ by little in every channel; each one that fails, or that is missing from either side, is named.
/// </summary>
internal static class CompareVerb
{
    public static Command Create()
    {
        var before = new Argument<DirectoryInfo>("BEFORE") { Description = "The pictures as they were." };
        var after = new Argument<DirectoryInfo>("AFTER") { Description = "The same pictures as they are now." };
        var tolerance = new Option<int>("--tolerance")
        {
            Description = "How far a channel may stray and the pixel still count as the same.",
            DefaultValueFactory = _ => 2,
        };
        var share = new Option<double>("--share")
        {
            Description = "The percentage of pixels that must be the same.",
            DefaultValueFactory = _ => 99.9,
        };
        var command = new Command("compare", "Compares two folders of PNGs, pixel by pixel.") { before, after, tolerance, share };
        command.SetAction(line => Run(line.GetRequiredValue(before), line.GetRequiredValue(after),
            line.GetRequiredValue(tolerance), line.GetRequiredValue(share)));
        return command;
    }

    private static int Run(DirectoryInfo before, DirectoryInfo after, int tolerance, double share)
    {
        var names = before.EnumerateFiles("*.png").Concat(after.EnumerateFiles("*.png"))
            .Select(file => file.Name).Distinct().Order(StringComparer.Ordinal).ToList();
        var (failed, worst) = (0, 100.0);
        foreach (var name in names)
        {
            var (old, now) = (Path.Combine(before.FullName, name), Path.Combine(after.FullName, name));
            string? verdict;
            if (!File.Exists(old) || !File.Exists(now))
            {
                verdict = File.Exists(old) ? "missing after" : "missing before";
            }
            else
            {
                var (same, left, top, right, bottom) = Compare(Png.Read(old), Png.Read(now), tolerance);
                worst = Math.Min(worst, same);
                verdict = same < share
                    ? $"{same:F3} % of the pixels the same; the others lie within ({left}, {top})-({right}, {bottom})"
                    : null;
            }

            if (verdict is null)
                continue;
            failed++;
            Console.WriteLine($"{name,-44} {verdict}");
        }

        LastLine.Write(new Tally(names.Count, failed, Math.Round(worst, 3)));
        return names.Count > 0 && failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// The percentage of pixels whose every channel is within the tolerance, and the box, in pixels from the top left, where
    /// the others lie. Pictures of different sizes have nothing the same.
    /// </summary>
    private static (double Same, int Left, int Top, int Right, int Bottom) Compare(Png old, Png now, int tolerance)
    {
        if (old.Width != now.Width || old.Height != now.Height)
            return (0, 0, 0, now.Width - 1, now.Height - 1);
        var (same, left, top, right, bottom) = (0, old.Width, old.Height, -1, -1);
        for (var at = 0; at < old.Rgba.Length; at += 4)
        {
            var alike = true;
            for (var channel = at; channel < at + 4; channel++)
                alike &= Math.Abs(old.Rgba[channel] - now.Rgba[channel]) <= tolerance;
            if (alike)
            {
                same++;
                continue;
            }

            var (x, y) = (at / 4 % old.Width, at / 4 / old.Width);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }

        return (100.0 * same / (old.Width * old.Height), left, top, right, bottom);
    }

    private sealed record Tally(int Screens, int Failed, double WorstSharePercent);
}
