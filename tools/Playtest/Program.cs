using System.CommandLine;
using CrateConvoy.Playtest.Bench;
using CrateConvoy.Playtest.Monkey;
using CrateConvoy.Playtest.Campaign;
using CrateConvoy.Playtest.Screens;

var verbs = new RootCommand("Plays Crate Convoy without a window.")
{
    ScreensVerb.Create(), CampaignVerb.Create(), MonkeyVerb.Create(), BenchVerb.Create(),
};
return verbs.Parse(args).Invoke();
