namespace CrateConvoy.Engine.Assets;

/// <summary>Hands out the sprites of all pages by name.</summary>
public sealed class SpriteAtlas(string name, IAssetSource assets) : Asset(name)
{
    public Sprite? Find(string sprite) => (Sprite?)assets.Find(typeof(Sprite), sprite);
}
