using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>Where the sprite batch finds a page: the texture that holds it, and the texel where it begins there.</summary>
internal interface ISpritePages : IDisposable
{
    /// <summary>Every page of a picture comes here before any is used, so that a texture that they share is made once.</summary>
    void Include(List<Page> pages);

    Texture2D Use(Page page, out Xna.Point corner);

    void EndFrame();
}
