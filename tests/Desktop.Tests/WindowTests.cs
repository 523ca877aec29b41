using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using CrateConvoy.Desktop.Windowing;

namespace CrateConvoy.Desktop.Tests;

/// <summary>Watches the real program from outside, through the files that it writes.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly Vector2 Size = new(432, 768);

    private readonly ScratchFolder _dataHome = new();
    private readonly VirtualScreen _screen = new();

    private string UserFolder => Path.Combine(_dataHome.Path, "CrateConvoy");

    public void Dispose()
    {
        _screen.Dispose();
        _dataHome.Dispose();
    }

    [ScreenTheory]
    [InlineData(900, 600)]
    [InlineData(100, 90)]
    [InlineData(1280, 800)]
    [InlineData(1280, 540)]
    public void An_instant_click_presses_a_button_in_a_window_of_any_shape_and_size(int width, int height)
    {
        var settings = SaveAtHome();
        using var game = Start(out var window);
        var area = Letterbox.Fit(width, height).Area;
        var (x, y) = (area.Left + settings.X / Screen.Width * area.Width, area.Bottom - settings.Y / Screen.Height * area.Height);
        _screen.Do($"windowmove {window} 0 0 windowsize --sync {window} {width} {height} sleep 2");

        _screen.Do($"mousemove --window {window} {(int)x} {(int)y} click 1");

        Await(() => Read("outbox.jsonl").Contains("element_use"));
    }

    [ScreenFact]
    public void Losing_the_focus_saves_and_so_does_closing_which_exits_with_zero()
    {
        using var game = Start(out var window);
        var save = Path.Combine(UserFolder, "GLOBAL.QX7");
        _screen.Do($"windowfocus --sync {window} sleep 1");
        File.Delete(save);

        _screen.Do($"windowfocus {_screen.Do("search --maxdepth 0 --name \"\"")}");
        Await(() => File.Exists(save));
        File.Delete(save);
        _screen.AskToClose(window);

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.True(File.Exists(save));
        Assert.DoesNotContain(" Error: ", Read("game.log"));
    }

    [ScreenFact]
    public void A_new_player_clicks_past_the_intro_aims_and_finds_the_battle_on_the_next_start()
    {
        using var scratch = new ScratchFolder();
        var points = Isolated<Vector2[]>(PointsOfTheFirstBattle, scratch.Path);
        var (intro, skill) = (InWindow(points[0]), InWindow(points[1]));
        using (var game = new RunningGame(_dataHome.Path, _screen.Display))
        {
            var window = FindWindow();
            _screen.Do($"windowmove {window} 0 0 windowsize --sync {window} {Size.X} {Size.Y} sleep 1");
            Await(() => Sent("game_start").Count > 0 || Click(intro));

            // Aiming is a drag over the road; then the hero's skill, which the tutorial waits for.
            var (from, to) = (InWindow(new(Screen.Width * 0.6f, Screen.Height * 0.45f)), InWindow(new(Screen.Width * 0.8f, Screen.Height * 0.6f)));
            _screen.Do($"mousemove --window {window} {from.X} {from.Y} mousedown 1 mousemove --window {window} {to.X} {to.Y} sleep 0.2 mouseup 1");
            Await(() => Sent("activity_complete").Exists(IsFirstStep));
            Await(() => Sent("game_continue").Count > 0 || Click(skill));
            _screen.AskToClose(window);
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        using (var again = new RunningGame(_dataHome.Path, _screen.Display))
        {
            Await(() => Sent("game_start").Count > 1 || Click(intro));
            _screen.AskToClose(FindWindow());
            Assert.Equal(0, again.WaitForExit().ExitCode);
        }

        // The second start knew of the first battle, and of the skill that the tutorial asked for.
        Assert.Equal([0, 1], Sent("game_start").Select(values => values.GetProperty("mode_level_score").GetInt32()));
        Assert.Equal(2, Sent("app_open")[^1].GetProperty("count").GetInt32());
        Assert.True(Isolated<int>(TutorialStep, UserFolder) > 0);
        Assert.DoesNotContain(" Error: ", Read("game.log"));
    }

    // Started from an icon, a copy that only wrote to its error output would seem to do nothing at all.
    [ScreenFact]
    public void A_second_copy_says_in_a_message_window_that_one_is_running_and_starts_nothing()
    {
        using var first = Start(out _);

        using var second = new RunningGame(_dataHome.Path, _screen.Display);

        Await(() => second.ErrorOutput == "Crate Convoy is already running.");
        Dismiss(second);
        Assert.Single(Read("outbox.jsonl").Split('\n'), line => line.Contains("app_open"));
    }

    // As root the folder's rights are no bar, so the folder lies where a file is.
    [ScreenFact]
    public void A_folder_that_cannot_be_written_is_refused_at_start_in_a_message_window()
    {
        var file = Path.Combine(_dataHome.Path, "not a folder");
        File.WriteAllText(file, "");

        using var game = new RunningGame(_dataHome.Path, _screen.Display, environment: new() { ["XDG_DATA_HOME"] = file });

        Await(() => game.ErrorOutput.StartsWith($"Crate Convoy cannot keep your progress, because its folder cannot be written:\n{file}/CrateConvoy\n"));
        Dismiss(game);
    }

    // Refused before its first picture, rather than with the crash report that a shader it cannot build would bring. Several
    // start at once, as the load of a few is what has made a driver's teardown hang. A box may well be open when the
    // session ends, and must then end with the game.
    [ScreenFact]
    public void Drivers_without_texture_arrays_are_refused_in_message_windows_that_end_when_answered_or_asked()
    {
        const string Refusal =
            "The game needs a graphics driver with texture arrays (GL_EXT_texture_array), and this one has none.";
        using var others = new ScratchFolder();
        string[] homes = [_dataHome.Path, .. new[] { "2", "3" }.Select(name => Path.Combine(others.Path, name))];
        Array.ForEach(homes, home => Directory.CreateDirectory(home));
        var poorDriver = new Dictionary<string, string> { ["MESA_EXTENSION_OVERRIDE"] = "-GL_EXT_texture_array" };
        var games = homes.Select(home => new RunningGame(home, _screen.Display, environment: poorDriver)).ToArray();
        try
        {
            foreach (var game in games)
            {
                Await(() => game.ErrorOutput.Length > 0);
                Assert.Equal(Refusal, game.ErrorOutput);
            }

            // Two are answered, and the last, with its box still open, is asked to end as a session's end would. The boxes
            // show one after another, so a click is for whichever is on top when every box is there, and the next waits until
            // the box that went is off the screen too.
            Await(() => MessageBoxes() == games.Length);
            for (var left = games.Length; left > 1; left--)
            {
                ClickOk();
                Await(() => games.Count(game => !game.HasExited) < left && MessageBoxes() < left, RunningGame.Promptly);
            }

            Assert.All(games.Where(game => game.HasExited), game => Assert.Equal(1, game.WaitForEnd()));
            var last = games.Single(game => !game.HasExited);
            Await(() => last.HasHelper);
            last.EndGroup();
            Assert.All(homes, home => Assert.False(File.Exists(Path.Combine(home, "CrateConvoy", "crash.log"))));
        }
        finally
        {
            foreach (var game in games)
                game.Dispose();
        }
    }

    [ScreenFact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var game = new RunningGame(_dataHome.Path, display: null);

        Assert.Equal((1, "The game needs a display with OpenGL, and found none."), game.WaitForExit());
    }

    [ScreenFact]
    public void A_missing_pack_is_named_to_the_player()
    {
        var copy = Path.Combine(_dataHome.Path, "installed");
        Process.Start("cp", ["-r", Path.GetDirectoryName(RunningGame.Program)!, copy]).WaitForExit();
        var pack = Directory.GetFiles(copy, "art_*.ab", SearchOption.AllDirectories)[0];
        File.Delete(pack);

        using var game = new RunningGame(_dataHome.Path, _screen.Display, Path.Combine(copy, "CrateConvoy"));

        // The line comes before the message box.
        Await(() => game.ErrorOutput.Contains($"{pack} is missing"));
        Dismiss(game);
    }

    [ScreenFact]
    public void A_failure_that_nothing_catches_saves_writes_a_report_and_says_so_in_one_line()
    {
        var signal = Path.Combine(_dataHome.Path, "fail");
        using var game = Start(out _, new()
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.SignalVariable] = signal,
        });
        var (save, report) = (Path.Combine(UserFolder, "GLOBAL.QX7"), Path.Combine(UserFolder, "crash.log"));
        File.Delete(save);

        File.Create(signal).Dispose();

        Await(() => game.ErrorOutput.Length > 0);
        Assert.Equal($"Crate Convoy had to stop. The details are in {report}", game.ErrorOutput);
        Assert.Contains(StartupHook.Failure, File.ReadAllText(report));
        Assert.True(File.Exists(save));
        Dismiss(game);
    }

    // The failure comes as soon as the game has claimed its folder, long before its window plays: the failing thread waits
    // for the first frame, which ends the game as a later failure would, with nothing loaded yet to save.
    [ScreenFact]
    public void A_failure_before_the_window_plays_is_reported_in_one_line_too()
    {
        var signal = Path.Combine(_dataHome.Path, "fail");
        File.Create(signal).Dispose();
        var report = Path.Combine(UserFolder, "crash.log");

        using var game = new RunningGame(_dataHome.Path, _screen.Display, environment: new()
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.SignalVariable] = signal,
            [StartupHook.AfterVariable] = Path.Combine(UserFolder, "running.lock"),
        });

        Await(() => game.ErrorOutput.Length > 0);
        Assert.Equal($"Crate Convoy had to stop. The details are in {report}", game.ErrorOutput);
        Assert.Contains(StartupHook.Failure, File.ReadAllText(report));
        Dismiss(game);
    }

    /// <summary>The message box on top, a third of the way down the screen, if one is there.</summary>
    private nint? MessageWindow()
    {
        var place = _screen.Do("mousemove 640 270 getmouselocation --shell").Split('\n');
        return place.FirstOrDefault(line => line.StartsWith("WINDOW="))?[7..] is { } id && nint.TryParse(id, out var window)
            && IsMessageBox(window) ? window : null;
    }

    /// <summary>How many message boxes of the game's are on the screen, shown or about to be.</summary>
    private int MessageBoxes() => _screen.TopWindows().Count(IsMessageBox);

    // The game's own window names its class, and a message box does not.
    private bool IsMessageBox(nint window) =>
        _screen.Do($"getwindowname {window}") == "Crate Convoy" && !_screen.HasClass(window);

    /// <summary>Clicks the one button of the message box on top, in the middle of its lower part, once a box shows.</summary>
    private void ClickOk()
    {
        // From the box's lower edge to the middle of its button.
        const int ButtonAboveEdge = 27;

        nint box = 0;
        Await(() => MessageWindow() is { } shown && (box = shown) != 0);
        var size = _screen.Do($"getwindowgeometry --shell {box}").Split('\n').Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        _screen.Do($"mousemove --window {box} {size["WIDTH"] / 2} {size["HEIGHT"] - ButtonAboveEdge} click 1");
    }

    /// <summary>
    /// Answers the game's message box. The keys go to the window that had the focus, here the game's own hidden one, so the
    /// box is clicked. Then the game, the box and all, must end.
    /// </summary>
    private void Dismiss(RunningGame game)
    {
        ClickOk();
        Assert.Equal(1, game.WaitForEnd());
    }

    private static void Await(
        Func<bool> condition, TimeSpan? patience = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = DateTime.UtcNow + (patience ?? RunningGame.Patience); !condition(); Thread.Sleep(50))
            Assert.True(DateTime.UtcNow < deadline, $"Waited in vain for {what}.");
    }

    /// <summary>Plays without a window, in a load context of its own, so that the game's singletons leave no trace.</summary>
    private static T Isolated<T>(Func<string, T> play, string folder)
    {
        using var run = new RunContext();
        return run.Play(() => (T)run.Twin(play.Method).Invoke(null, [folder])!);
    }

    /// <summary>Where the intro's button and the first skill are on the screen, found by playing the start.</summary>
    private static Vector2[] PointsOfTheFirstBattle(string folder)
    {
        using var player = new GameDriver(new(folder));
        player.Launch();
        var intro = player.Reach(player.WaitFor<GameOpen>().BtnX.Node);
        player.Tap(intro);
        var skill = player.Reach(player.WaitFor<Guide>(seconds: 120).TempButton!.Node);
        player.Close();
        return [intro, skill];
    }

    private static int TutorialStep(string folder)
    {
        using var player = new GameDriver(new(folder));
        player.Launch();
        player.Seconds(5);
        player.Close();
        return GameDataManager.GetData.GuideIndex;
    }

    private static Vector2 InWindow(Vector2 point)
    {
        var area = Letterbox.Fit((int)Size.X, (int)Size.Y).Area;
        return new((int)(area.Left + point.X / Screen.Width * area.Width), (int)(area.Bottom - point.Y / Screen.Height * area.Height));
    }

    /// <summary>Clicks a point of the window, and says that the wait is not over.</summary>
    private bool Click(Vector2 point)
    {
        _screen.Do($"mousemove --window {FindWindow()} {point.X} {point.Y} click 1 sleep 0.5");
        return false;
    }

    private static bool IsFirstStep(JsonElement values) =>
        values.TryGetProperty("activity_param1", out var step) && step.ValueKind == JsonValueKind.String && step.GetString() == $"{GuideSingleEnum.首次能量1}";

    /// <summary>The values of each event of that id that the game reported.</summary>
    private List<JsonElement> Sent(string eventId) =>
    [
        .. Read("outbox.jsonl").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(call => call.TryGetProperty("event", out var name) && name.GetString() == eventId)
            .Select(call => call.GetProperty("values")),
    ];

    /// <summary>Leaves a save that starts on the home screen, and gives the point of its settings button.</summary>
    private Vector2 SaveAtHome()
    {
        var point = Isolated(PlayToHome, Directory.CreateDirectory(UserFolder).FullName);
        File.Delete(Path.Combine(UserFolder, "outbox.jsonl"));
        return point;
    }

    private static Vector2 PlayToHome(string folder)
    {
        using var player = new GameDriver(new(folder));
        player.LaunchAtHome();
        var point = player.Reach(player.WaitFor<BattleUI>().BtnSetting.Node);
        player.Close();
        return point;
    }

    private RunningGame Start(out nint window, Dictionary<string, string>? environment = null)
    {
        var game = new RunningGame(_dataHome.Path, _screen.Display, environment: environment);
        try
        {
            window = FindWindow();
            Await(() => Read("outbox.jsonl").Contains("app_home"));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private nint FindWindow()
    {
        nint window = 0;
        Await(() => nint.TryParse(_screen.Do("search --onlyvisible --name \"^Crate Convoy$\""), out window));
        return window;
    }

    private string Read(string name) =>
        Path.Combine(UserFolder, name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";
}
