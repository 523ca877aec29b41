using System.Diagnostics.CodeAnalysis;
using CrateConvoy.Desktop;
using CrateConvoy.Desktop.Files;
using CrateConvoy.Desktop.Graphics;
using CrateConvoy.Desktop.Windowing;
using CrateConvoy.Game;

// From here on a failure on another thread waits for the game's thread, which ends the game with it once the window plays.
MainWindow.TakeOverFailures();

var folder = UserFolder.Default;
IDisposable? claim;
try
{
    claim = folder.TryLock();
}
catch (IOException refusal)
{
    // Played there, a game would be lost at its end: better to say so before it begins.
    return Alert($"{GameBoot.Title} cannot keep your progress, because its folder cannot be written:\n{folder.Root}\n{refusal.Message}");
}

using var claimed = claim;
if (claim is null)
    return Alert($"{GameBoot.Title} is already running.");

var log = new LogFile(folder, Log.FileName);
MainWindow window;
try
{
    window = MainWindow.Open();
}
catch (LaunchException failure)
{
    log.Write(LogLevel.Error, failure.ToString());
    return Refuse(failure.Message);
}

if (DriverNeeds.Missing() is { } missing)
{
    log.Write(LogLevel.Error, missing);
    Abandon(window, missing);
}

try
{
    window.Play(new DesktopHost(folder, log, GameBoot.OpenContent(), SoundDevice.TryOpen()));
}
catch (PackException failure)
{
    log.Write(LogLevel.Error, failure.ToString());
    Abandon(window, $"{GameBoot.Title} needs to be installed again. {failure.Message}");
}
catch (Exception failure)
{
    var report = new LogFile(folder, "crash.log");
    report.Write(LogLevel.Error, $"{Environment.OSVersion}, .NET {Environment.Version}\n{failure}");
    Abandon(window, $"{GameBoot.Title} had to stop. The details are in {report.Path}");
}

window.Dispose();
return 0;

static int Refuse(string line)
{
    Console.Error.WriteLine(line);
    return 1;
}

// A player who started the game from an icon has no terminal to read.
static int Alert(string line)
{
    var exitCode = Refuse(line);
    Signals.EndAtOnce();
    Sdl.ShowMessageBox(Sdl.ErrorBox, GameBoot.Title, line, 0);
    return exitCode;
}

// Closing the window joins the graphics driver's threads, which after a failure, and under load even after a plain refusal,
// have been seen to wait on each other for ever. So once a window is open, a failure is told first, and the window only
// hides and goes with the process. A thread that failed waits for this exit, and would keep the process alive.
[DoesNotReturn]
static void Abandon(MainWindow window, string line)
{
    window.Hide();
    Environment.Exit(Alert(line));
}
