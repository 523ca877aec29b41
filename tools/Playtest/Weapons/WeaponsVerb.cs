/*
 * Runs in two modes of one command. Without --only, Compare lists every mix of level, weapon level
 * and weapon, and starts this same program once per mix with --only. Such a child runs FightOne,
 * which prints its errors and then its result as the last line; FightInOwnProcess reads that line
 * back into a Fight. Compare then prints a table of damage by position and a summary line. Both
 * modes return 0 only when no errors were counted.
 */
using System.CommandLine;
using System.Diagnostics;

namespace CrateConvoy.Playtest.Weapons;

/// <summary>
/// Fights each crate weapon alone against the same robots for the same gold, and prints how the weapons of a position
/// compare. Each fight gets a process, so they run side by side.
/// </summary>
internal static class WeaponsVerb
{
    /// <summary>The crate weapons by position: near, middle and far.</summary>
    private static readonly WeaponEnum[][] Positions =
    [
        [WeaponEnum.Chainsaw, WeaponEnum.DianZuan, WeaponEnum.GongChengChui],
        [WeaponEnum.FireGun, WeaponEnum.PaoPaoQiang],
        [WeaponEnum.SniperGun, WeaponEnum.JiGuang, WeaponEnum.HuoJian],
    ];

    public static Command Create()
    {
        var levels = new Option<int[]>("--levels")
        {
            Description = "The campaign's levels, from 0, whose robots come.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [4, 11, 18],
        };
        var weaponLevels = new Option<int[]>("--weapon-levels")
        {
            Description = "The weapon levels to compare.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [3, 9, 18],
        };
        var seconds = new Option<int>("--seconds") { Description = "How long each fight lasts.", DefaultValueFactory = _ => 60 };
        var crowd = new Option<int>("--crowd")
        {
            Description = "The robots that are kept on the road.",
            DefaultValueFactory = _ => Sparring.BusyRoad,
        };
        var only = new Option<WeaponEnum?>("--only") { Description = "Fight this weapon once, at the first levels given." };
        var command = new Command("weapons", "Compares the weapons of each position against the same robots for the same gold.")
        {
            levels, weaponLevels, seconds, crowd, only,
        };
        command.SetAction(line =>
        {
            var ground = new Ground(line.GetValue(seconds), line.GetValue(crowd));
            // With --only, just the first value of each list counts: the defaults give level 4 and
            // weapon level 3. The number returned becomes the exit code.
            return line.GetValue(only) is { } weapon
                ? FightOne(weapon, line.GetRequiredValue(levels)[0], line.GetRequiredValue(weaponLevels)[0], ground)
                : Compare(line.GetRequiredValue(levels), line.GetRequiredValue(weaponLevels), ground);
        });
        return command;
    }

    private static int FightOne(WeaponEnum weapon, int level, int weaponLevel, Ground ground)
    {
        // Disposal runs in reverse order, so the driver is gone before the folder it was given.
        using var userFolder = new ScratchFolder();
        using var player = new GameDriver(new(userFolder.Path));
        var damage = player.Spar(weapon, level, weaponLevel, ground.Seconds, ground.Crowd);
        foreach (var error in player.Errors.Distinct())
            Console.WriteLine($"error: {error}");
        // This must stay the last output, because the parent process parses the final line. Errors
        // counts repeats too: one error raised three times is printed once but counted as 3.
        LastLine.Write(new Fight(damage, Sparring.GoldFor(weapon, weaponLevel), player.Errors.Count));
        return player.Errors.Count == 0 ? 0 : 1;
    }

    private static int Compare(int[] levels, int[] weaponLevels, Ground ground)
    {
        // The defaults make 3 levels x 3 weapon levels x 8 weapons = 72 fights.
        var trials = (from level in levels
                      from weaponLevel in weaponLevels
                      from weapon in Positions.SelectMany(position => position)
                      select (level, weaponLevel, weapon)).ToList();
        // Each trial is a dictionary key, so a value must not be repeated within an option:
        // ToDictionary throws on equal keys.
        var fights = trials.AsParallel()
            .Select(trial => (trial, fight: FightInOwnProcess(trial.weapon, trial.level, trial.weaponLevel, ground)))
            .ToDictionary(pair => pair.trial, pair => pair.fight);

        Console.WriteLine($"level weapon-level gold  {string.Join("  ", Positions.Select(Heading))}");
        var worst = 1.0;
        foreach (var level in levels)
        {
            foreach (var weaponLevel in weaponLevels)
            {
                // Evaluated lazily: worst is only updated when string.Join below walks the cells.
                var cells = Positions.Select(position =>
                {
                    var damage = position.Select(weapon => fights[(level, weaponLevel, weapon)].Damage).ToArray();
                    // Highest damage over lowest: 1200, 800 and 1000 give 1.50x. The divisor is at
                    // least 1, so a crashed fight's 0 beside 900 gives 900.00x rather than a
                    // division by zero.
                    var spread = (double)damage.Max() / Math.Max(1, damage.Min());
                    worst = Math.Max(worst, spread);
                    return $"{string.Join(' ', damage.Select(figure => $"{figure,9}"))} {spread,5:0.00}x";
                });
                // The chainsaw's fight supplies the gold for the whole row, so this shows 0 if
                // that fight crashed.
                var gold = fights[(level, weaponLevel, WeaponEnum.Chainsaw)].Gold;
                // Levels count from 0 in the options but from 1 in the output, so 4 prints as 5;
                // weapon levels print unchanged.
                Console.WriteLine($"{level + 1,5} {weaponLevel,12} {gold,4}  {string.Join("  ", cells)}");
            }
        }

        var errors = fights.Values.Sum(fight => fight.Errors);
        LastLine.Write(new { Fights = fights.Count, WorstSpread = Math.Round(worst, 2), Errors = errors });
        return errors == 0 ? 0 : 1;
    }

    private static string Heading(WeaponEnum[] position) =>
        $"{string.Join(' ', position.Select(weapon => $"{weapon,9}"))} spread";

    private static Fight FightInOwnProcess(WeaponEnum weapon, int level, int weaponLevel, Ground ground)
    {
        // The assembly's .dll path becomes .exe on Windows and loses its extension elsewhere, so
        // the executable must lie beside the assembly.
        var program = Path.ChangeExtension(typeof(WeaponsVerb).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        string[] arguments =
        [
            "weapons", "--only", $"{weapon}", "--levels", $"{level}", "--weapon-levels", $"{weaponLevel}",
            "--seconds", $"{ground.Seconds}", "--crowd", $"{ground.Crowd}",
        ];
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit. Empty
        // output still splits into one empty string, so lines[^1] exists.
        var lines = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        process.WaitForExit();
        // The last line tells a crash, not the exit code, since a finished fight with errors also
        // exits with 1. A crash counts as one error.
        if (!lines[^1].StartsWith('{'))
        {
            Console.WriteLine($"{weapon} on level {level + 1} crashed with exit code {process.ExitCode}");
            return new(Damage: 0, Gold: 0, Errors: 1);
        }

        // Fights run side by side, so each line is labelled with its weapon and level.
        foreach (var line in lines[..^1])
            Console.WriteLine($"{weapon} on level {level + 1}: {line}");
        return LastLine.Read<Fight>(lines[^1]);
    }

    /// <summary>How long each fight lasts, and how many robots it keeps on the road.</summary>
    private sealed record Ground(int Seconds, int Crowd);

    /// <summary>
    /// Written by the child and read by the parent, so both ends share this one shape.
    /// </summary>
    private sealed record Fight(long Damage, int Gold, int Errors);
}
