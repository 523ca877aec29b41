namespace CrateConvoy.Game.Framework.Packs.ResourceFramework.Dormant;

/// <summary>An asset taken straight from the library, past the index tables and the pack records.</summary>
public sealed class EditorResource : AResource
{
    public override void Load()
    {
        if (string.IsNullOrEmpty(url))
            throw Misuse(nameof(Load), "url is null");
        LoadAsset();
    }

    public override void LoadAsset() => Finish(Library.Find<Template>(url));

    public override T? GetAsset<T>() where T : class => (asset = Library.Find<T>(url) ?? asset) as T;
}
