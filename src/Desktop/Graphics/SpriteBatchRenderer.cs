using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>
/// Draws a <see cref="DrawList"/> through the library's own sprite batch, as a yardstick for <see cref="Renderer"/>: the same
/// pages, places and colours in the same order, without gray or flash. A quad that is no sprite, such as a skewed one, is
/// drawn as the sprite nearest to it. The pages lie in one atlas, as a sprite batch wants them, or each in a texture of its
/// own, which makes the sprite batch draw apart each run of quads on one page.
/// </summary>
public sealed class SpriteBatchRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _sprites;
    private readonly ISpritePages _textures;
    private readonly SamplerState _sampler = PageTextures.CreateSampler();

    public SpriteBatchRenderer(GraphicsDevice device, bool oneAtlas)
    {
        _device = device;
        _sprites = new(device);
        _textures = oneAtlas ? new PageAtlas(device) : new PageTextures(device);
    }

    /// <summary>Clears the device's target and draws the picture into <paramref name="area"/> of it.</summary>
    public void Draw(DrawList picture, Xna.Rectangle area)
    {
        for (var i = 0; i < picture.BatchCount; i++)
            _textures.Include(picture.GetBatch(i).Pages);
        _device.Clear(Xna.Color.Black);
        _device.Viewport = new(area);

        // Screen points count up from the bottom, the sprite batch's pixels down from the top.
        var toPixels = Xna.Matrix.CreateScale(area.Width / (float)Screen.Width, -area.Height / (float)Screen.Height, 1)
            * Xna.Matrix.CreateTranslation(0, area.Height, 0);
        _sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, _sampler, DepthStencilState.None,
            RasterizerState.CullNone, transformMatrix: toPixels);
        var vertices = picture.Vertices.AsSpan();
        for (var i = 0; i < picture.BatchCount; i++)
        {
            var batch = picture.GetBatch(i);
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var corners = vertices.Slice(quad * 4, 4);
                var page = batch.Pages[corners[0].Slot];
                var texture = _textures.Use(page, out var pageCorner);
                Draw(texture, pageCorner, page, corners);
            }
        }

        _sprites.End();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _textures.Dispose();
        _sampler.Dispose();
    }

    /// <summary>
    /// The corners run bottom left, top left, top right, bottom right, so u changes from the first to the last and v from the
    /// first to the second. The sprite's corner is the texel where both are least, and its axes follow them. The page begins at
    /// <paramref name="pageCorner"/> of the texture.
    /// </summary>
    private void Draw(Texture2D texture, Xna.Point pageCorner, Page page, ReadOnlySpan<Vertex> corners)
    {
        var (first, up, across) = (corners[0], corners[1], corners[3]);
        var (u0, u1) = (first.Uv.X * page.Width, across.Uv.X * page.Width);
        var (v0, v1) = (first.Uv.Y * page.Height, up.Uv.Y * page.Height);
        if (u0 == u1 || v0 == v1)
            return;

        var source = new Xna.Rectangle(
            (int)MathF.Round(MathF.Min(u0, u1)), (int)MathF.Round(MathF.Min(v0, v1)),
            Math.Max(1, (int)MathF.Round(MathF.Abs(u1 - u0))), Math.Max(1, (int)MathF.Round(MathF.Abs(v1 - v0))));
        var perU = (across.Position - first.Position) / (u1 - u0);
        var perV = (up.Position - first.Position) / (v1 - v0);
        var corner = first.Position + perU * (source.X - u0) + perV * (source.Y - v0);

        var turn = MathF.Atan2(perU.Y, perU.X);
        var (sine, cosine) = MathF.SinCos(turn);
        var scale = new Xna.Vector2(perU.Length(), Vector2.Dot(perV, new(-sine, cosine)));
        var color = first.Color;
        var tint = new Xna.Color(color.R * color.A / 255, color.G * color.A / 255, color.B * color.A / 255, color.A);
        source.Offset(pageCorner);
        _sprites.Draw(texture, new Xna.Vector2(corner.X, corner.Y), source, tint, turn, Xna.Vector2.Zero, scale,
            SpriteEffects.None, 0);
    }
}
