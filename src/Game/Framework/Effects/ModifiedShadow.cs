/*
 * Builds outlines by multiplying the vertices of a mesh. ModifyMesh notes how many vertices came
 * in and calls ModifyVertices, where each subclass chooses its offsets and adds one copy per
 * offset through AddCopy. The grid outlines share AddGrid, while the circular one works out its
 * own rings. Vertex count grows with the number of copies, so the sample settings bear directly on
 * drawing cost.
 */
namespace CrateConvoy.Game.Framework.Effects;

/// <summary>The base of outlines that are made of shifted copies of a graphic, drawn beneath it.</summary>
public class ModifiedShadow : MeshEffect
{
    public Color EffectColor = Color.Black.Faded(0.5f);

    public Vector2 EffectDistance = new(1, -1);

    public bool UseGraphicAlpha = true;

    private int _sourceCount;

    public sealed override void ModifyMesh(List<Vertex> mesh)
    {
        // Must be stored before any copy is added, since AddCopy uses it to find the source run at
        // the end of the list.
        _sourceCount = mesh.Count;
        ModifyVertices(mesh);
    }

    protected virtual void ModifyVertices(List<Vertex> mesh) { }

    /// <summary>Turns the top-most run of vertices into a shadow and puts the source on top again.</summary>
    protected void AddCopy(List<Vertex> mesh, Vector2 offset)
    {
        // The end is fixed before the loop because the body appends. Each source vertex is
        // re-added at the end and its old slot becomes the shadow, so the source is again the last
        // run for the next call. Four vertices and eight copies end as 36.
        for (int i = mesh.Count - _sourceCount, end = mesh.Count; i < end; i++)
        {
            var source = mesh[i];
            mesh.Add(source);
            var color = UseGraphicAlpha ? EffectColor.Faded(source.Color.A / 255f) : EffectColor;
            mesh[i] = source with { Position = source.Position + offset, Color = color };
        }
    }

    /// <summary>A copy at every point of a grid that reaches the effect's distance, but for its centre.</summary>
    protected void AddGrid(List<Vertex> mesh, int halfColumns, int halfRows)
    {
        // The outermost points land exactly on EffectDistance: a distance of (1, -1) with half
        // counts 2 and 1 gives steps of (0.5, -1) and 14 copies. Both half counts must be above
        // zero.
        var step = EffectDistance / new Vector2(halfColumns, halfRows);
        for (var i = -halfColumns; i <= halfColumns; i++)
        {
            for (var j = -halfRows; j <= halfRows; j++)
            {
                if (i != 0 || j != 0)
                    AddCopy(mesh, step * new Vector2(i, j));
            }
        }
    }
}

public sealed class Outline8 : ModifiedShadow
{
    protected override void ModifyVertices(List<Vertex> mesh) => AddGrid(mesh, 1, 1);
}

public sealed class BoxOutline : ModifiedShadow
{
    private const int maxHalfSampleCount = 20;

    private int m_halfSampleCountX = 1;
    private int m_halfSampleCountY = 1;

    [Setting]
    public int halfSampleCountX
    {
        get => m_halfSampleCountX;
        set => m_halfSampleCountX = Math.Clamp(value, 1, maxHalfSampleCount);
    }

    [Setting]
    public int halfSampleCountY
    {
        get => m_halfSampleCountY;
        set => m_halfSampleCountY = Math.Clamp(value, 1, maxHalfSampleCount);
    }

    protected override void ModifyVertices(List<Vertex> mesh) => AddGrid(mesh, halfSampleCountX, halfSampleCountY);
}

public sealed class CircleOutline : ModifiedShadow
{
    private int m_circleCount = 2;
    private int m_firstSample = 4;
    private int m_sampleIncrement = 2;

    [Setting]
    public int circleCount { get => m_circleCount; set => m_circleCount = Math.Max(value, 1); }

    [Setting]
    public int firstSample { get => m_firstSample; set => m_firstSample = Math.Max(value, 2); }

    [Setting]
    public int sampleIncrement { get => m_sampleIncrement; set => m_sampleIncrement = Math.Max(value, 1); }

    protected override void ModifyVertices(List<Vertex> mesh)
    {
        for (var circle = 1; circle <= circleCount; circle++)
        {
            var samples = firstSample + (circle - 1) * sampleIncrement;
            // Odd rings turn by half a sample so that neighbouring rings do not line up. By
            // default, ring 1 has 4 copies at half distance from 45 degrees, and ring 2 has 6 at
            // full distance from 0.
            var stagger = circle % 2 * 0.5f;
            for (var k = 0; k < samples; k++)
                AddCopy(mesh, EffectDistance * circle / circleCount * Maths.Direction((k + stagger) * 360 / samples));
        }
    }
}
