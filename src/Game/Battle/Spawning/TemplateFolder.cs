namespace CrateConvoy.Game.Battle.Spawning;

/// <summary>A folder of templates. It remembers the paths that it has made, because spawns ask for them all the time.</summary>
public sealed class TemplateFolder(string folder)
{
    private const string Prefabs = "Assets/AssetBundle/Project/Battle/Prefabs/";

    private readonly Dictionary<string, string> _paths = [];

    public static TemplateFolder Convoy { get; } = new(Prefabs + "Self/");

    public static TemplateFolder Enemies { get; } = new(Prefabs + "Player/");

    public static TemplateFolder Buildings { get; } = new(Prefabs + "Builder/");

    public static TemplateFolder Levels { get; } = new(Prefabs + "Level/");

    public static TemplateFolder Backgrounds { get; } = new(Prefabs + "Level/LevelBackground/");

    public static TemplateFolder Overlays { get; } = new(Prefabs + "UI/");

    public static TemplateFolder Effects { get; } = new("Assets/AssetBundle/Project/Effect/Prefab/");

    public string this[string name] => _paths.TryGetValue(name, out var path) ? path : _paths[name] = $"{folder}{name}.prefab";
}
