using CrateConvoy.Desktop;
using CrateConvoy.Desktop.Files;
using CrateConvoy.Desktop.Windowing;
using CrateConvoy.Game;

var folder = UserFolder.Default;

// Until the window plays and takes them over, a failure on another thread ends the game from here.
MainWindow? window = null;
AppDomain.CurrentDomain.UnhandledException += (_, raised) =>
{
    if (window is not { TakesOverFailures: true } && raised.ExceptionObject is Exception failure)
        Environment.Exit(Crash(failure));
};

using var claim = folder.TryLock();
if (claim is null)
    return Refuse($"{GameBoot.Title} is already running.");

var log = new LogFile(folder, Log.FileName);
try
{
    using var opened = window = MainWindow.Open();
    opened.Play(new DesktopHost(folder, log, GameBoot.OpenContent(), SoundDevice.TryOpen()));
    return 0;
}
catch (LaunchException failure)
{
    log.Write(LogLevel.Error, failure.ToString());
    return Refuse(failure.Message);
}
catch (PackException failure)
{
    log.Write(LogLevel.Error, failure.ToString());
    return Alert($"{GameBoot.Title} needs to be installed again. {failure.Message}");
}
catch (Exception failure)
{
    // A thread that failed waits for this, and would keep the process alive.
    Environment.Exit(Crash(failure));
    return 1;
}

int Crash(Exception failure)
{
    var report = new LogFile(folder, "crash.log");
    report.Write(LogLevel.Error, $"{Environment.OSVersion}, .NET {Environment.Version}\n{failure}");
    return Alert($"{GameBoot.Title} had to stop. The details are in {report.Path}");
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
    Sdl.ShowMessageBox(Sdl.ErrorBox, GameBoot.Title, line, 0);
    return exitCode;
}
