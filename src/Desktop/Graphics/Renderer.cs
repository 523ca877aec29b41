using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>
/// Draws a <see cref="DrawList"/> in a few calls: every page lies in one texture array, so that the batches need not be
/// drawn apart, and runs of quads without glyph edge, gray or flash go through a plainer shader.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>As many quads as 16-bit indices reach.</summary>
    private const int QuadsPerCall = (ushort.MaxValue + 1) / 4;

    /// <summary>Beyond this many runs, the smallest plain ones are drawn with the rest, as a call costs more than they save.</summary>
    private const int MostRuns = 24;

    /// <summary>The share of the screen below which a plain run first joins its neighbours, doubled until few enough remain.</summary>
    private const float FirstJoiningArea = 1f / 4096;

    /// <summary>
    /// The widest that the backdrop's copy is drawn before it is stretched into the bands: a texel of the pages' last
    /// halving to a pixel, so that the copy, which reads that halving, loses nothing of it.
    /// </summary>
    private const int SoftCopyWidth = Screen.Width >> PageTextures.Halvings;

    private readonly GraphicsDevice _device;
    private readonly Effect _effect;
    private readonly PageArray _pages = new();
    private readonly IndexBuffer _indices;
    private readonly VertexDeclaration _layout = QuadEffect.CreateLayout();
    private readonly PagePlace[] _places = new PagePlace[Batch.MaxPages];

    // The quads are premultiplied and the copies begin on black, so scaling each one's colour dims the whole copy evenly.
    private readonly BlendState _dimBlend = new()
    {
        ColorSourceBlend = Blend.BlendFactor,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One,
        AlphaDestinationBlend = Blend.InverseSourceAlpha,
        BlendFactor = new(128, 128, 128, 255),
    };

    private readonly SpriteBatch _stretch;
    private readonly RenderTargetBinding[] _target = new RenderTargetBinding[1];
    private RenderTarget2D? _softCopy;

    /// <summary>The backdrop's vertices as the soft copy shows them, so that an unchanged backdrop is not drawn again.</summary>
    private Vertex[] _softCopyShows = [];
    private int _softCopyVertices = -1;

    private Run[] _runs = new Run[64];
    private int _runCount;

    private DynamicVertexBuffer? _vertices;

    /// <summary>The draw list's vertices, each reading its page where it lies in the array.</summary>
    private Vertex[] _placed = [];

    public Renderer(GraphicsDevice device)
    {
        _device = device;
        _effect = QuadEffect.Create(device);
        _stretch = new(device);

        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[QuadsPerCall * corners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        _indices = new(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _indices.SetData(indices);
    }

    /// <summary>
    /// Clears the device's target and draws the picture into <paramref name="area"/> of it, and its backdrop, softened and
    /// dimmed, into each of <paramref name="backdropCopies"/> that is not empty.
    /// </summary>
    public void Draw(DrawList picture, Xna.Rectangle area, ReadOnlySpan<Xna.Rectangle> backdropCopies = default)
    {
        (Calls, CallsForCopies) = (0, 0);
        var copy = Largest(backdropCopies);
        if (picture.BatchCount > 0)
        {
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = RasterizerState.CullNone;
            Upload(Place(picture));
            JoinRuns();
            if (picture.BackdropQuads > 0 && copy.Width > 0)
                DrawSoftCopy(picture.BackdropQuads, copy);
        }

        _device.Clear(Xna.Color.Black);
        if (picture.BatchCount > 0)
        {
            _device.Indices = _indices;
            _device.SetVertexBuffer(_vertices);
            _pages.Bind();
            _device.Viewport = new(area);
            _device.BlendState = BlendState.AlphaBlend;
            for (var i = 0; i < _runCount; i++)
            {
                Draw(_runs[i], soft: false, int.MaxValue);
                Calls += CallsFor(_runs[i], int.MaxValue);
                CallsForCopies += _runs[i].First < picture.BackdropQuads ? CallsFor(_runs[i], picture.BackdropQuads) : 0;
            }

            // Last: a software driver waits until the soft copy is drawn before it reads it, and meanwhile it takes in the
            // picture. The bands lie beside the picture, so the order changes nothing, and one call fills them all.
            if (picture.BackdropQuads > 0 && copy.Width > 0)
                StretchSoftCopy(backdropCopies);
            CallsForCopies += picture.BackdropQuads > 0 ? 1 : 0;
        }

        _pages.EndFrame();
    }

    /// <summary>The draw calls that the last picture took, without the backdrop's copies.</summary>
    internal int Calls { get; private set; }

    /// <summary>The draw calls that the copies of the last picture's backdrop took, or would take beside it.</summary>
    internal int CallsForCopies { get; private set; }

    /// <summary>A page as the graphics card holds it, at one of its levels.</summary>
    internal Color[] ReadUploaded(Page page, int level) => _pages.Read(page, level);

    public void Dispose()
    {
        _vertices?.Dispose();
        _softCopy?.Dispose();
        _stretch.Dispose();
        _indices.Dispose();
        _pages.Dispose();
        _effect.Dispose();
        _dimBlend.Dispose();
        _layout.Dispose();
    }

    /// <summary>
    /// Each vertex's slot becomes its page's layer, and its texture coordinates those within the layer. The quads are cut
    /// into runs that need the shaded technique or not.
    /// </summary>
    private int Place(DrawList picture)
    {
        var vertices = picture.Vertices;
        if (_placed.Length < vertices.Count)
            _placed = new Vertex[vertices.Array!.Length];

        var from = vertices.AsSpan();
        var to = _placed.AsSpan();
        _runCount = 0;
        for (var i = 0; i < picture.BatchCount; i++)
        {
            var batch = picture.GetBatch(i);
            for (var slot = 0; slot < batch.Pages.Count; slot++)
                _places[slot] = _pages.Use(batch.Pages[slot]);
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                for (var at = quad * 4; at < quad * 4 + 4; at++)
                {
                    ref readonly var place = ref _places[from[at].Slot];
                    to[at] = from[at] with { Uv = from[at].Uv * place.Scale + place.Offset, Slot = place.Layer };
                }

                Extend(from.Slice(quad * 4, 4), quad);
            }
        }

        return vertices.Count;
    }

    private void Extend(ReadOnlySpan<Vertex> quad, int index)
    {
        var shaded = quad[0].Shading != default;
        var (up, across) = (quad[1].Position - quad[0].Position, quad[3].Position - quad[0].Position);
        var area = MathF.Abs(up.X * across.Y - up.Y * across.X) / (Screen.Width * Screen.Height);
        if (_runCount > 0 && _runs[_runCount - 1].Shaded == shaded)
        {
            ref var last = ref _runs[_runCount - 1];
            (last.Count, last.Area) = (last.Count + 1, last.Area + area);
            return;
        }

        if (_runCount == _runs.Length)
            Array.Resize(ref _runs, _runCount * 2);
        _runs[_runCount++] = new(index, 1, shaded, area);
    }

    /// <summary>Plain runs too small to be worth a call of their own are drawn shaded, with the runs either side.</summary>
    private void JoinRuns()
    {
        for (var joining = FirstJoiningArea; _runCount > MostRuns; joining *= 2)
        {
            var kept = 0;
            for (var i = 0; i < _runCount; i++)
            {
                var run = _runs[i];
                if (run.Area < joining)
                    run.Shaded = true;
                if (kept > 0 && _runs[kept - 1].Shaded == run.Shaded)
                {
                    ref var last = ref _runs[kept - 1];
                    (last.Count, last.Area) = (last.Count + run.Count, last.Area + run.Area);
                }
                else
                {
                    _runs[kept++] = run;
                }
            }

            _runCount = kept;
        }
    }

    private static Xna.Rectangle Largest(ReadOnlySpan<Xna.Rectangle> copies)
    {
        var largest = Xna.Rectangle.Empty;
        foreach (var copy in copies)
        {
            if (copy.Width > largest.Width)
                largest = copy;
        }

        return largest;
    }

    /// <summary>
    /// The backdrop is drawn once, soft and dimmed, into a texture no larger than its last halving needs, before anything is
    /// drawn into the device's target: going back to a target clears it. The copies in the bands stretch it, which looks the
    /// same, as the copy is soft, and costs a pixel of the bands one read of a texel instead of one for each layer.
    /// </summary>
    private void DrawSoftCopy(int backdropQuads, Xna.Rectangle copy)
    {
        var scale = Math.Min(1f, (float)SoftCopyWidth / copy.Width);
        var (width, height) =
            (Math.Max(1, (int)MathF.Round(copy.Width * scale)), Math.Max(1, (int)MathF.Round(copy.Height * scale)));
        var backdrop = _placed.AsSpan(0, backdropQuads * 4);
        if (_softCopy is null || _softCopy.Width != width || _softCopy.Height != height)
        {
            _softCopy?.Dispose();
            _softCopy = new(_device, width, height);
        }
        else if (_softCopyVertices == backdrop.Length
            && MemoryMarshal.AsBytes(backdrop).SequenceEqual(MemoryMarshal.AsBytes(_softCopyShows.AsSpan(0, backdrop.Length))))
        {
            return;
        }

        if (_softCopyShows.Length < backdrop.Length)
            _softCopyShows = new Vertex[_placed.Length];
        backdrop.CopyTo(_softCopyShows);
        _softCopyVertices = backdrop.Length;

        var target = _device.RenderTargetCount == 0 ? null : Outer();
        _device.SetRenderTarget(_softCopy);
        _device.Clear(Xna.Color.Black);
        _device.Indices = _indices;
        _device.SetVertexBuffer(_vertices);
        _pages.Bind();
        _device.BlendState = _dimBlend;
        _device.Viewport = new(0, 0, width, height);
        for (var i = 0; i < _runCount && _runs[i].First < backdropQuads; i++)
            Draw(_runs[i], soft: true, backdropQuads);
        _device.SetRenderTarget(target);
    }

    private RenderTarget2D Outer()
    {
        _device.GetRenderTargets(_target);
        return (RenderTarget2D)_target[0].RenderTarget;
    }

    private void StretchSoftCopy(ReadOnlySpan<Xna.Rectangle> copies)
    {
        var window = _device.PresentationParameters;
        _device.Viewport = _device.RenderTargetCount == 0
            ? new(0, 0, window.BackBufferWidth, window.BackBufferHeight)
            : new(Outer().Bounds);
        _stretch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        foreach (var copy in copies)
        {
            if (copy.Width > 0)
                _stretch.Draw(_softCopy, copy, Xna.Color.White);
        }

        _stretch.End();
    }

    /// <summary>Draws the quads of a run that come before the <paramref name="end"/>th of the picture.</summary>
    private void Draw(Run run, bool soft, int end)
    {
        var technique = (run.Shaded ? QuadEffect.Shaded : QuadEffect.Plain) + (soft ? QuadEffect.Soft : 0);
        _effect.Techniques[technique].Passes[0].Apply();
        var count = Math.Min(run.Count, end - run.First);
        for (var drawn = 0; drawn < count; drawn += QuadsPerCall)
        {
            var quads = Math.Min(QuadsPerCall, count - drawn);
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, (run.First + drawn) * 4, 0, quads * 2);
        }
    }

    private static int CallsFor(Run run, int end) => (Math.Min(run.Count, end - run.First) + QuadsPerCall - 1) / QuadsPerCall;

    private void Upload(int count)
    {
        if (_vertices is null || _vertices.VertexCount < count)
        {
            _vertices?.Dispose();
            _vertices = new(_device, _layout, _placed.Length, BufferUsage.WriteOnly);
        }

        _vertices.SetData(_placed, 0, count, SetDataOptions.Discard);
    }

    /// <summary>Quads that one technique draws, in the draw list's order.</summary>
    private record struct Run(int First, int Count, bool Shaded, float Area);
}
