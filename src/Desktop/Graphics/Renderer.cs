using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>Draws a <see cref="DrawList"/> with one call for each batch.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>As many quads as 16-bit indices reach.</summary>
    private const int QuadsPerCall = (ushort.MaxValue + 1) / 4;

    private readonly GraphicsDevice _device;
    private readonly Effect _effect;
    private readonly PageTextures _textures;
    private readonly IndexBuffer _indices;
    private readonly VertexDeclaration _layout = QuadEffect.CreateLayout();

    private readonly SamplerState _sampler = PageTextures.CreateSampler();

    private DynamicVertexBuffer? _vertices;

    public Renderer(GraphicsDevice device)
    {
        _device = device;
        _effect = QuadEffect.Create(device);
        _textures = new(device);

        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[QuadsPerCall * corners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        _indices = new(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _indices.SetData(indices);
    }

    /// <summary>Clears the device's target and draws the picture into <paramref name="area"/> of it.</summary>
    public void Draw(DrawList picture, Xna.Rectangle area)
    {
        _device.Clear(Xna.Color.Black);
        if (picture.BatchCount > 0)
        {
            _device.Viewport = new(area);
            _device.BlendState = BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = RasterizerState.CullNone;
            _device.Indices = _indices;
            Upload(picture.Vertices);
            for (var i = 0; i < picture.BatchCount; i++)
                Draw(picture.GetBatch(i));
        }

        _textures.EndFrame();
    }

    public void Dispose()
    {
        _vertices?.Dispose();
        _indices.Dispose();
        _textures.Dispose();
        _effect.Dispose();
        _sampler.Dispose();
        _layout.Dispose();
    }

    private void Upload(ArraySegment<Vertex> vertices)
    {
        if (_vertices is null || _vertices.VertexCount < vertices.Count)
        {
            _vertices?.Dispose();
            _vertices = new(_device, _layout, vertices.Array!.Length, BufferUsage.WriteOnly);
        }

        _vertices.SetData(vertices.Array, vertices.Offset, vertices.Count, SetDataOptions.Discard);
        _device.SetVertexBuffer(_vertices);
    }

    private void Draw(Batch batch)
    {
        // Spare slots repeat a page: a software driver compiles the shader anew for each pattern of empty ones.
        for (var slot = 0; slot < Batch.MaxPages; slot++)
        {
            _effect.Parameters[slot].SetValue(_textures.Use(batch.Pages[Math.Min(slot, batch.Pages.Count - 1)]));
            _device.SamplerStates[slot] = _sampler;

            // Uploading a page takes over a slot behind the device's back, so every slot is bound afresh.
            _device.Textures[slot] = null;
        }

        _effect.CurrentTechnique.Passes[0].Apply();
        for (var drawn = 0; drawn < batch.QuadCount; drawn += QuadsPerCall)
        {
            var quads = Math.Min(QuadsPerCall, batch.QuadCount - drawn);
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, (batch.FirstQuad + drawn) * 4, 0, quads * 2);
        }
    }
}
