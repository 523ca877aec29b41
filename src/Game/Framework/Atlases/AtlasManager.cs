namespace CrateConvoy.Game.Framework.Atlases;

/// <summary>Keeps the loaded sprite atlases and hands out their sprites by name.</summary>
public sealed class AtlasManager : SingleInstance<AtlasManager>
{
    public const string Battle = "Battle";
    public const string Path = "Assets/AssetBundle/Project/Atlas/";

    private readonly Dictionary<string, AtlasesData> MyAtlases = [];

    public override void Init() => RegisterAtlasPath(Battle);

    public void RegisterAtlasPath(string atlasName)
    {
        if (MyAtlases.ContainsKey(atlasName))
        {
            DLog.PrintFrame("已注册过的图集" + atlasName);
            return;
        }

        var atlas = new AtlasesData(Path + atlasName);
        atlas.LoadAsyncData();
        MyAtlases[atlasName] = atlas;
    }

    /// <summary>Calls back before returning if the atlas is loaded, with null for a sprite that it lacks.</summary>
    public void GetAtlas(string atlasName, string name, Action<Sprite?> completed)
    {
        if (!MyAtlases.TryGetValue(atlasName, out var atlas))
            DLog.PrintFrame("未注册的图集" + atlasName);
        else if (atlas.Data is { } loaded)
            completed(loaded.Find(name));
        else
            atlas.Completed += late => completed(late.Find(name));
    }
}

/// <summary>One registered atlas, and who is waiting for it.</summary>
public sealed class AtlasesData(string path)
{
    public event Action<SpriteAtlas>? Completed;

    public string Path => path;

    public SpriteAtlas? Data { get; private set; }

    public void LoadAsyncData()
    {
        Data = ABResourceLoader.LoadAsset<SpriteAtlas>(Path + ".spriteatlas");
        if (Data is not null)
            Completed?.Invoke(Data);
        Completed = null;
    }
}
