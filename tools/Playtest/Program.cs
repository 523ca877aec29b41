using System.CommandLine;
using CrateConvoy.Playtest.Screens;

var verbs = new RootCommand("Plays Crate Convoy without a window.") { ScreensVerb.Create() };
return verbs.Parse(args).Invoke();
