using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Ui;

/// <summary>A visual that fills its node's rectangle, can take the pointer and can be reshaped by mesh effects.</summary>
public abstract class Graphic : Visual
{
    // Graphics draw one at a time, so they share one mesh.
    private static readonly List<Vertex> Mesh = [];

    public bool TakesPointer;

    /// <summary>Where it lies, in pixels around its node.</summary>
    public virtual Rect Area => Node.Widget?.Bounds ?? default;

    private protected abstract Page? Page { get; }

    internal bool Covers(Vector2 point) =>
        Node.ToWorld.GetDeterminant() != 0 && Area.Contains(Camera.Main.ScreenToLocal(point, Node));

    protected internal sealed override void Draw(in Brush brush)
    {
        if (Page is not { } page || Color.A == 0)
            return;

        Mesh.Clear();
        Build(Mesh);
        foreach (var component in Node.ComponentSpan)
        {
            if (component is MeshEffect { IsLive: true } effect)
                effect.ModifyMesh(Mesh);
        }

        var toScreen = brush.PixelsToScreen(Node);
        var vertices = CollectionsMarshal.AsSpan(Mesh);
        foreach (ref var vertex in vertices)
            (vertex.Position, vertex.Color) = (Vector2.Transform(vertex.Position, toScreen), vertex.Color.Faded(brush.Alpha));
        for (var i = 0; i + 4 <= vertices.Length; i += 4)
            brush.List.Add(page, vertices.Slice(i, 4));
    }

    private protected static void AddQuad(List<Vertex> mesh, Rect area, Rect uv, Color color, Shading shading)
    {
        if (area.IsEmpty)
            return;
        mesh.Add(new(area.Min, uv.Min, color, shading));
        mesh.Add(new(new(area.Min.X, area.Max.Y), new(uv.Min.X, uv.Max.Y), color, shading));
        mesh.Add(new(area.Max, uv.Max, color, shading));
        mesh.Add(new(new(area.Max.X, area.Min.Y), new(uv.Max.X, uv.Min.Y), color, shading));
    }

    private protected abstract void Build(List<Vertex> mesh);
}

/// <summary>Rewrites the vertices of the graphic on its node each time that is drawn.</summary>
public abstract class MeshEffect : Component
{
    /// <param name="mesh">Four vertices to a quad, in pixels around the node. Later quads are drawn on top.</param>
    public abstract void ModifyMesh(List<Vertex> mesh);
}
