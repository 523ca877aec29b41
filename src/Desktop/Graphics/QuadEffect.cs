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

    /// <summary>The technique for quads with neither glyph edge, gray nor flash.</summary>
    public const int Plain = 0;

    /// <summary>The technique for any quad.</summary>
    public const int Shaded = 1;

    /// <summary>Added to either technique, it reads the pages' halvings, for a soft copy of the picture.</summary>
    public const int Soft = 2;

    /// <summary>The effect has no parameters: the pages are bound by hand, as a texture array.</summary>
    public static Effect Create(GraphicsDevice device)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write([FormatVersion, OpenGlProfile]);
        writer.Write(CacheKey);
        writer.Write(0); // Constant buffers.
        writer.Write(5); // Shaders.
        WriteVertexShader(writer);
        WriteFragmentShader(writer, "#define PLAIN\n"u8);
        WriteFragmentShader(writer, []);
        WriteFragmentShader(writer, "#define PLAIN\n#define SOFT\n"u8);
        WriteFragmentShader(writer, "#define SOFT\n"u8);
        writer.Write(0); // Parameters.
        writer.Write(4); // Techniques.
        WriteTechnique(writer, nameof(Plain), fragmentShader: 1);
        WriteTechnique(writer, nameof(Shaded), fragmentShader: 2);
        WriteTechnique(writer, nameof(Soft) + nameof(Plain), fragmentShader: 3);
        WriteTechnique(writer, nameof(Soft) + nameof(Shaded), fragmentShader: 4);
        writer.Write(Signature);
        return new(device, stream.ToArray());
    }

    private static void WriteVertexShader(BinaryWriter writer)
    {
        WriteSource(writer, isVertexShader: true, [], "quad.vertex.glsl");
        writer.Write([0, 0, (byte)Attributes.Length]); // Samplers, constant buffers, attributes.
        foreach (var (name, element) in Attributes)
        {
            writer.Write(name);
            writer.Write([(byte)element.VertexElementUsage, (byte)element.UsageIndex]);
            writer.Write((short)0); // The location, which the device looks up.
        }
    }

    private static void WriteFragmentShader(BinaryWriter writer, ReadOnlySpan<byte> definitions)
    {
        WriteSource(writer, isVertexShader: false, definitions, "quad.fragment.glsl");
        writer.Write([0, 0, 0]); // Samplers, constant buffers, attributes.
    }

    private static void WriteSource(BinaryWriter writer, bool isVertexShader, ReadOnlySpan<byte> definitions, string resource)
    {
        using var source = typeof(QuadEffect).Assembly.GetManifestResourceStream(resource)!;
        writer.Write(isVertexShader);
        writer.Write(definitions.Length + (int)source.Length);
        writer.Write(definitions);
        writer.Flush();
        source.CopyTo(writer.BaseStream);
    }

    private static void WriteTechnique(BinaryWriter writer, string name, int fragmentShader)
    {
        writer.Write(name);
        writer.Write(0); // Annotations.
        writer.Write(1); // Passes.
        writer.Write("Only");
        writer.Write(0); // Annotations.
        writer.Write(0); // The vertex shader.
        writer.Write(fragmentShader);
        writer.Write([0, 0, 0]); // No blend, depth or rasteriser state of its own.
    }
}
