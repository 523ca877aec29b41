/*
 * Passes each sprite request to `AtlasManager.GetAtlas` with a callback that assigns the result.
 * The callback runs at once if the atlas is loaded, and not at all if it was never registered,
 * which leaves the old sprite in place. A name that the atlas lacks assigns null.
 */
namespace CrateConvoy.Game.Framework.Atlases;

/// <summary>Puts a sprite that a table or a rule names on an image.</summary>
public static class AtlasSprite
{
    public static void SetBattleSprite(this Image img, string imgName, bool nativeSize = false) =>
        img.SetSprite(AtlasManager.Battle, imgName, nativeSize);

    public static void SetSprite(this Image img, string atlasName, string imgName, bool nativeSize = false)
    {
        ArgumentNullException.ThrowIfNull(img);
        AtlasManager.Instance.GetAtlas(atlasName, imgName, sprite =>
        {
            img.Sprite = sprite;
            // Sizing waits inside the callback because the new sprite is not set before then.
            if (nativeSize)
                img.UseNativeSize();
        });
    }

    public static void SetSprite(this SpriteView renderer, string atlasName, string imgName) =>
        AtlasManager.Instance.GetAtlas(atlasName, imgName, sprite => renderer.Sprite = sprite);

    public static void SetGray(this Image img, bool isGray) => MaterialManager.Instance.For(isGray).ApplyTo(img);
}
