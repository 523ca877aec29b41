using System.Text;
using CrateConvoy.Game.Framework.Packs.ResourceFramework;

namespace CrateConvoy.Game.Framework.Packs;

/// <summary>Loads templates, atlases and sounds from the packs by project path. What is loaded stays for the run.</summary>
public static class ABResourceLoader
{
    private static readonly StringBuilder stringBuilder = new();
    private static int prefixIndex;
    private static bool initChannel;

    public static string Platform => "Android";

    /// <summary>Null for a path that no pack holds, or an asset of another type.</summary>
    public static T? LoadAsset<T>(string assetName) where T : Asset
    {
        if (!initChannel)
            Initialize();
        var resources = ResourceManager.instance;
        return resources.CanLoad(assetName) ? resources.Load(assetName, async: false).GetAsset<T>() : null;
    }

    public static Node? Instantiate(string assetName, Node? parent) => LoadAsset<Template>(assetName)?.Instantiate(parent);

    public static string GetFileUrl(string assetUrl)
    {
        stringBuilder.Length = prefixIndex;
        return stringBuilder.Append(assetUrl).ToString();
    }

    private static void Initialize()
    {
        prefixIndex = stringBuilder.Clear().Append($"{PackLibrary.Current.Folder}/AssetBundle/{Platform}/").Length;
        var editor = ABResourceLoaderConfig.Instance?.IsEditorLoadAsset ?? false;
        ResourceManager.instance.Initialize(Platform, GetFileUrl, editor, PackLibrary.PrefixLength);
        initChannel = true;
    }
}
