using System.CommandLine;
using CrateConvoy.Playtest.Monkey;
using CrateConvoy.Playtest.Screens;

var verbs = new RootCommand("Plays Crate Convoy without a window.") { ScreensVerb.Create(), MonkeyVerb.Create() };
return verbs.Parse(args).Invoke();
