using Microsoft.Xna.Framework.Graphics;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>
/// The one shader. Its GLSL is wrapped by hand in the container that effects come in, so no compiler is needed.
/// </summary>
internal static class QuadEffect
{
    private const byte FormatVersion = 10;
    private const byte OpenGlProfile = 0;
    private const int CacheKey = 1;

    private static readonly (string Name, VertexElement Element)[] Attributes =
    [
        ("position", new(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0)),
        ("uv", new(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)),
        ("color", new(16, VertexElementFormat.Color, VertexElementUsage.Color, 0)),
        ("shading", new(20, VertexElementFormat.Color, VertexElementUsage.Color, 1)),
    ];

    private static ReadOnlySpan<byte> Signature => "MGFX"u8;

    /// <summary>Describes <see cref="Vertex"/> to the device.</summary>
    public static VertexDeclaration CreateLayout() => new([.. Attributes.Select(attribute => attribute.Element)]);

    /// <summary>The effect's parameters are the batch's pages, by slot.</summary>
    public static Effect Create(GraphicsDevice device)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write([FormatVersion, OpenGlProfile]);
        writer.Write(CacheKey);
        writer.Write(0); // Constant buffers.
        writer.Write(2); // Shaders.
        WriteVertexShader(writer);
        WriteFragmentShader(writer);
        WriteParameters(writer);
        WriteTechnique(writer);
        writer.Write(Signature);
        return new(device, stream.ToArray());
    }

    private static void WriteVertexShader(BinaryWriter writer)
    {
        WriteSource(writer, isVertexShader: true, "quad.vertex.glsl");
        writer.Write([0, 0, (byte)Attributes.Length]); // Samplers, constant buffers, attributes.
        foreach (var (name, element) in Attributes)
        {
            writer.Write(name);
            writer.Write([(byte)element.VertexElementUsage, (byte)element.UsageIndex]);
            writer.Write((short)0); // The location, which the device looks up.
        }
    }

    private static void WriteFragmentShader(BinaryWriter writer)
    {
        WriteSource(writer, isVertexShader: false, "quad.fragment.glsl");
        writer.Write((byte)Batch.MaxPages);
        for (byte slot = 0; slot < Batch.MaxPages; slot++)
        {
            writer.Write([0, slot, slot, 0]); // 2D, texture slot, sampler slot, no state of its own.
            writer.Write($"page{slot}");
            writer.Write(slot); // Its parameter.
        }

        writer.Write([0, 0]); // Constant buffers, attributes.
    }

    private static void WriteSource(BinaryWriter writer, bool isVertexShader, string resource)
    {
        using var source = typeof(QuadEffect).Assembly.GetManifestResourceStream(resource)!;
        writer.Write(isVertexShader);
        writer.Write((int)source.Length);
        source.CopyTo(writer.BaseStream);
    }

    private static void WriteParameters(BinaryWriter writer)
    {
        writer.Write(Batch.MaxPages);
        for (var slot = 0; slot < Batch.MaxPages; slot++)
        {
            writer.Write([(byte)EffectParameterClass.Object, (byte)EffectParameterType.Texture2D]);
            writer.Write($"page{slot}");
            writer.Write(""); // Semantic.
            writer.Write(0); // Annotations.
            writer.Write([0, 0]); // Rows, columns.
            writer.Write(0); // Elements.
            writer.Write(0); // Members.
        }
    }

    private static void WriteTechnique(BinaryWriter writer)
    {
        writer.Write(1); // Techniques.
        writer.Write("Quads");
        writer.Write(0); // Annotations.
        writer.Write(1); // Passes.
        writer.Write("Only");
        writer.Write(0); // Annotations.
        writer.Write(0); // The vertex shader.
        writer.Write(1); // The fragment shader.
        writer.Write([0, 0, 0]); // No blend, depth or rasteriser state of its own.
    }
}
