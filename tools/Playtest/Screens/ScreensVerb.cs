/*
 * Finds the methods marked as scenes in this assembly, runs those that match --only and turns
 * their failures into an exit code. One match is played in the current process by Shoot; several
 * go through ShootInOwnProcess, which starts this program again with a scene's full name, so that
 * the child takes the single path. Either way Run prints a tally as its last line, which is how a
 * child hands its counts to the parent. Anything printed after that line would break the exchange.
 */
using System.CommandLine;
using System.Diagnostics;
using System.IO.Enumeration;
using System.Reflection;

namespace CrateConvoy.Playtest.Screens;

/// <summary>
/// Saves pictures of the game. Each <see cref="ScreenAttribute"/> method gets a process, so they run side by side.
/// </summary>
internal static class ScreensVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { Description = "A language code.", DefaultValueFactory = _ => "en" };
        var only = new Option<string>("--only")
        {
            Description = "The scenes to run, by class or method: ShopScreens.*, *Boss*, Setting.",
            DefaultValueFactory = _ => "*",
        };
        var command =
            new Command("screens", "Saves a PNG of every panel, weapon, boss and landscape.") { folder, language, only };
        command.SetAction(
            line => Run(line.GetRequiredValue(folder).FullName, line.GetRequiredValue(language), line.GetRequiredValue(only)));
        return command;
    }

    /// <summary>
    /// Returns 0 if no scene reported an error, and 1 if one did or if nothing matched, so that a
    /// mistyped pattern doesn't pass for success.
    /// </summary>
    private static int Run(string folder, string language, string pattern)
    {
        var scenes = typeof(ScreensVerb).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(ScreenAttribute)) && Matches(method, pattern))
            .ToList();
        if (scenes.Count == 0)
        {
            Console.Error.WriteLine($"No scene matches '{pattern}'.");
            return 1;
        }

        List<Tally> tallies = scenes is [var single]
            ? [Shoot(single, folder, language)]
            : [.. scenes.AsParallel().Select(scene => ShootInOwnProcess(scene, folder, language))];
        var total = new Tally(tallies.Sum(tally => tally.Shots), tallies.Sum(tally => tally.Errors));
        LastLine.Write(total);
        return total.Errors == 0 ? 0 : 1;
    }

    private static string NameOf(MethodInfo scene) => $"{scene.DeclaringType!.Name}.{scene.Name}";

    /// <summary>
    /// A pattern may fit the full name, the method or the class, ignoring case: Boss1,
    /// BattleScreens and BattleScreens.Boss1 all find that scene.
    /// </summary>
    private static bool Matches(MethodInfo scene, string pattern) =>
        new[] { NameOf(scene), scene.Name, scene.DeclaringType!.Name }
            .Any(name => FileSystemName.MatchesSimpleExpression(pattern, name));

    private static Tally Shoot(MethodInfo scene, string folder, string language)
    {
        // Named after the scene, so that a screen showing the folder's path is the same picture on every run.
        using var userFolder = new ScratchFolder($"{NameOf(scene)}-{language}");
        // Declared after the folder, so it is disposed first and the game is closed before its
        // user folder goes.
        using var player = new GameDriver(new(userFolder.Path) { LanguageCode = language }) { ShotFolder = folder };
        try
        {
            scene.CreateDelegate<Action<GameDriver>>()(player);
        }
        catch (Exception failure)
        {
            // A scene that throws counts as one more error, so its report and the tally are still
            // printed.
            player.Errors.Add(failure.ToString());
        }

        Console.WriteLine($"{NameOf(scene),-44} {string.Join(' ', player.Shots)}");
        foreach (var text in player.CrampedTexts)
            Console.WriteLine($"  cramped: {text}");
        // Repeated errors are printed once, though the tally below counts each occurrence.
        foreach (var error in player.Errors.Distinct())
            Console.WriteLine($"  error: {error}");
        return new(player.Shots.Count, player.Errors.Count);
    }

    private static Tally ShootInOwnProcess(MethodInfo scene, string folder, string language)
    {
        // The executable lies beside the assembly under the same name, with exe on Windows and no
        // extension elsewhere; a null extension removes dll.
        var program = Path.ChangeExtension(typeof(ScreensVerb).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        string[] arguments = ["screens", folder, "--only", NameOf(scene), "--language", language];
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting for the exit. The other way round, a child that filled
        // the pipe would block and neither process would go on.
        var lines = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        process.WaitForExit();
        // A finished child ends with its tally, an object in braces. Any other last line means
        // that it died on the way, which counts as one error.
        if (!lines[^1].StartsWith('{'))
        {
            Console.WriteLine($"{NameOf(scene),-44} crashed with exit code {process.ExitCode}");
            return new(Shots: 0, Errors: 1);
        }

        // The child's report goes out in a single call, to keep its lines together while other
        // scenes finish at the same time.
        Console.WriteLine(string.Join('\n', lines[..^1]));
        return LastLine.Read<Tally>(lines[^1]);
    }

    private sealed record Tally(int Shots, int Errors);
}
