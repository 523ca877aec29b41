using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Drawing;

/// <summary>How the shader treats a vertex's picture. Each amount runs from 0 to 255.</summary>
/// <param name="Gray">Drains the colour.</param>
/// <param name="Flash">Blends towards white.</param>
/// <param name="GlyphEdge">If not 0, the page's alpha is a distance field and the shape's edge lies at this value.</param>
public readonly record struct Shading(byte Gray = 0, byte Flash = 0, byte GlyphEdge = 0);

/// <summary>A corner of a quad, as the graphics card gets it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color, Shading Shading = default)
{
    /// <summary>Which of its batch's pages the vertex reads. The draw list fills this in.</summary>
    public byte Slot;
}
