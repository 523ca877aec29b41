using CrateConvoy.Desktop;
using CrateConvoy.Desktop.Files;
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
MainWindow? window = null;
try
{
    window = MainWindow.Open();
    window.Play(new DesktopHost(folder, log, GameBoot.OpenContent(), SoundDevice.TryOpen()));
    window.Dispose();
    return 0;
}
catch (LaunchException failure)
{
    log.Write(LogLevel.Error, failure.ToString());
    return failure.CanShowMessage ? Alert(failure.Message) : Refuse(failure.Message);
}
catch (PackException failure)
{
    log.Write(LogLevel.Error, failure.ToString());
    window?.Dispose();
    return Alert($"{GameBoot.Title} needs to be installed again. {failure.Message}");
}
catch (Exception failure)
{
    var report = new LogFile(folder, "crash.log");
    report.Write(LogLevel.Error, $"{Environment.OSVersion}, .NET {Environment.Version}\n{failure}");

    // Closing the window waits for the graphics driver's threads, which after an early failure have been seen to wait on each
    // other for ever; so the window only hides, and goes with the process. A thread that failed waits for this exit, and
    // would keep the process alive.
    window?.Hide();
    Environment.Exit(Alert($"{GameBoot.Title} had to stop. The details are in {report.Path}"));
    return 1;
}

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
