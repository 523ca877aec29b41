namespace CrateConvoy.Game;

/// <summary>How a host starts the game. From here on it only ticks the scene and feeds it input.</summary>
public static class GameBoot
{
    public const string Title = "Crate Convoy";
    public const string SceneTemplate = "Prefabs/Scene";

    /// <summary>The content packs that lie beside the program.</summary>
    public static PackLibrary OpenContent() =>
        new(Path.Combine(AppContext.BaseDirectory, PackLibrary.FolderName), typeof(GameBoot).Assembly);

    public static Scene Start(IHost host)
    {
        var scene = new Scene(host);
        LoadScene();
        return scene;
    }

    /// <summary>Puts the camera, the canvases and the entry component into the current scene.</summary>
    public static void LoadScene() => Library.Get<Template>(SceneTemplate).Instantiate();

    /// <summary>Ends the run. The game loses its focus a last time, which saves it.</summary>
    public static void Stop()
    {
        Scene.Current.ChangeFocus(false);
        Prefs.Flush();
    }
}
