/*
 * Runs the content build from the command line. The parsed folders make a BakeCache and a
 * ContentBuild, which runs once before the faults and a summary are printed. Packs are written
 * even when there are faults, so only the exit code tells a caller whether the content passed.
 */
using System.CommandLine;
using System.Diagnostics;
using CrateConvoy.ContentBuilder;

var source = new Argument<DirectoryInfo>("source") { Description = "The content folder." };
var output = new Argument<DirectoryInfo>("output") { Description = "The folder that the packs go to." };
var cacheFolder = new Option<DirectoryInfo>("--cache")
{ Description = "Keeps baked art and audio between runs.", Required = true };
var bakerVersion = new Option<string>("--baker-version") { Description = "Another value discards the cache." };
var command = new RootCommand("Checks the game's content and builds its packs.") { source, output, cacheFolder, bakerVersion };
command.SetAction(given =>
{
    var watch = Stopwatch.StartNew();
    // The version is part of every cache key, so after a change no old result is found, and
    // pruning deletes them all at the end of the run.
    var cache = new BakeCache(given.GetRequiredValue(cacheFolder).FullName, given.GetValue(bakerVersion) ?? "");
    var build = new ContentBuild(given.GetRequiredValue(source).FullName, cache);
    var written = build.Run(given.GetRequiredValue(output).FullName);

    // While content is being roughed out, it helps to play with things named that are not there yet.
    var forgives = Environment.GetEnvironmentVariable("CONTENT_FAULTS") == "warn";
    foreach (var (place, message) in build.Faults.All)
        Console.WriteLine($"{place}: {(forgives ? "warning" : "error")} CONTENT: {message}");
    Console.WriteLine($"Content: {cache.Baked} baked, {written} packs written, {watch.Elapsed.TotalSeconds:0.0} s.");
    // Setting CONTENT_FAULTS to "warn" turns faults into warnings and the exit code into 0.
    return forgives || build.Faults.All.Count == 0 ? 0 : 1;
});
return command.Parse(args).Invoke();
