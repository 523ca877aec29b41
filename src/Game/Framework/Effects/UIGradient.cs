/*
 * Recolours vertices in place in two passes: the first finds the mesh's extent along the chosen
 * axis, the second maps each position to a colour through ColorAt.
 */
using System.Runtime.InteropServices;

namespace CrateConvoy.Game.Framework.Effects;

/// <summary>Recolours a graphic from bottom to top or from left to right. A label's outline keeps its colour.</summary>
public sealed class UIGradient : MeshEffect
{
    public enum Type { Vertical, Horizontal }

    public Type GradientType;

    public float Offset;

    /// <summary>Evenly spaced colours.</summary>
    public Color[] gradient = [Color.White];

    public override void ModifyMesh(List<Vertex> mesh)
    {
        if (mesh.Count == 0 || GradientType is not (Type.Vertical or Type.Horizontal))
            return;

        var vertexList = CollectionsMarshal.AsSpan(mesh);
        // The last vertex stands for the face, as it is drawn on top; vertices with another glyph
        // edge keep their colour but still count towards the extent.
        var faceEdge = vertexList[^1].Shading.GlyphEdge;
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var vertex in vertexList)
            (min, max) = (Math.Min(min, Along(vertex)), Math.Max(max, Along(vertex)));
        foreach (ref var vertex in vertexList)
        {
            // A mesh with no extent takes the first colour, which also avoids dividing by zero.
            if (vertex.Shading.GlyphEdge == faceEdge)
                vertex.Color = ColorAt(max > min ? (Along(vertex) - min) / (max - min) - Offset : 0);
        }
    }

    private float Along(in Vertex vertex) => GradientType == Type.Vertical ? vertex.Position.Y : vertex.Position.X;

    private Color ColorAt(float t)
    {
        // With three colours, 0.75 gives place 1.5, halfway between the second and third.
        var place = Maths.Clamp01(t) * (gradient.Length - 1);
        return Color.Lerp(gradient[(int)place], gradient[(int)MathF.Ceiling(place)], place % 1);
    }
}
