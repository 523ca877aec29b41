/*
 * Builds the command line from the verbs of the tool's areas, runs the one named in the arguments
 * and returns its result as the process's exit code.
 */
using System.CommandLine;
using CrateConvoy.Playtest.Bench;
using CrateConvoy.Playtest.Compare;
using CrateConvoy.Playtest.Monkey;
using CrateConvoy.Playtest.Campaign;
using CrateConvoy.Playtest.Kills;
using CrateConvoy.Playtest.Screens;
using CrateConvoy.Playtest.Weapons;

var verbs = new RootCommand("Plays Crate Convoy without a window.")
{
    ScreensVerb.Create(), CampaignVerb.Create(), MonkeyVerb.Create(), BenchVerb.Create(), WeaponsVerb.Create(),
    CompareVerb.Create(),
};
// KillVerb yields a sequence of commands, so they are added one by one.
foreach (var verb in KillVerb.Create())
    verbs.Subcommands.Add(verb);
return verbs.Parse(args).Invoke();
