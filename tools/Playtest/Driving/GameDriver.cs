using System.Runtime.CompilerServices;
using CrateConvoy.Desktop.Graphics;
using CrateConvoy.Game;

namespace CrateConvoy.Playtest.Driving;

/// <summary>A player at a game without a window: lets time pass, looks at the scene, and acts only through its input.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>How many seconds a player waits for something that should happen by itself.</summary>
    private const float Patience = 10;

    private const int ShotWidth = 720;
    private const int ShotHeight = 1280;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    private OffscreenRenderer? _renderer;

    /// <summary>Makes an empty scene with the game's content at hand. <see cref="Launch"/> starts the game in it.</summary>
    public GameDriver(HeadlessHost host)
    {
        Host = host;
        Scene = new(host);
        if (host.LanguageCode is { } code)
            Language.Select(code);
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    /// <summary>The errors logged and not yet taken. A run that ends with any went wrong.</summary>
    public List<string> Errors => Host.Errors;

    public string ShotFolder { get; set; } = Path.Combine(Path.GetTempPath(), "crate-convoy-shots");

    /// <summary>The names of the shots taken.</summary>
    public List<string> Shots { get; } = [];

    /// <summary>The texts in those shots that left their box or had to shrink until they were hard to read.</summary>
    public SortedSet<string> CrampedTexts { get; } = [];

    /// <summary>Starts the game as the program does, and plays its first frame.</summary>
    public void Launch()
    {
        GameBoot.LoadScene();
        Frames();
    }

    /// <summary>Puts up the camera and the canvases without the entry component, so nothing starts or loads by itself.</summary>
    public void LaunchShell()
    {
        var offstage = Node.Create("Offstage");
        offstage.IsActive = false;
        var shell = Library.Get<Template>(GameBoot.SceneTemplate).Instantiate(offstage);
        shell.FindAllBelow<GameMain>().ForEach(entry => entry.Node.IsActive = false);
        shell.SetParent(null);
        offstage.Destroy();
        Frames();
    }

    /// <summary>Closes the game as its window would.</summary>
    public void Close() => GameBoot.Stop();

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Frame(null);
    }

    /// <summary>Plays one frame, and draws it if given a list to draw into.</summary>
    public void Frame(DrawList? picture)
    {
        Host.Now += FrameLength;
        Scene.Tick(1f / FramesPerSecond, picture);
    }

    /// <summary>Lets real time pass.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Plays until the condition holds, and says whether it did within the time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds = Patience)
    {
        for (var left = seconds * FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Frames();
        }

        return true;
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlaytestException($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>The first panel, or other component, of that class that is active in the scene.</summary>
    public T? Find<T>() where T : class => Scene.Root.FindBelow<T>();

    public List<T> FindAll<T>() where T : class => Scene.Root.FindAllBelow<T>();

    public T WaitFor<T>(float seconds = Patience) where T : class
    {
        WaitUntil(() => Find<T>() is not null, seconds, typeof(T).Name);
        return Find<T>()!;
    }

    public void WaitUntilGone<T>(float seconds = Patience) where T : class =>
        WaitUntil(() => Find<T>() is null, seconds, $"{typeof(T).Name} to go");

    /// <summary>Takes the errors that hold a text off the list; there must be at least one.</summary>
    public void TakeError(string text)
    {
        if (Errors.RemoveAll(error => error.Contains(text)) == 0)
            throw new PlaytestException($"No error was logged that holds '{text}'.");
    }

    /// <summary>Saves the picture as it stands into <see cref="ShotFolder"/>. No time passes.</summary>
    public void Shot(string name)
    {
        var picture = new DrawList();
        Scene.Draw(picture);
        _renderer ??= new(ShotWidth, ShotHeight);
        _renderer.Draw(picture);
        _renderer.SavePng(Path.Combine(Directory.CreateDirectory(ShotFolder).FullName, $"{name}.png"));
        Shots.Add(name);
        foreach (var label in FindAll<Label>().Where(label => label.IsLive && label.IsCramped))
            CrampedTexts.Add($"{label.Node.Path} at {label.ShownSize:0} px: {label.Text}");
    }

    /// <summary>Waits for a panel, gives it time to play its opening, and takes a shot named after its class.</summary>
    public T Shot<T>(string? variant = null, float afterSeconds = 1) where T : class
    {
        var panel = WaitFor<T>();
        Seconds(afterSeconds);
        Shot(variant is null ? typeof(T).Name : $"{typeof(T).Name}-{variant}");
        return panel;
    }

    public void Dispose() => _renderer?.Dispose();
}
