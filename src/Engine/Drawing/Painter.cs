/*
 * Turns a scene into one frame's draw list. Paint has Gather walk the node tree into a reused list
 * of entries, sorts them, and lets each visual draw itself in turn. Without a camera the draw list
 * stays empty.
 */
namespace CrateConvoy.Engine.Drawing;

/// <summary>Gathers the scene's visuals, sorts them back to front and has them draw.</summary>
internal sealed class Painter
{
    private readonly List<Entry> _entries = [];

    public void Paint(Scene scene, DrawList list)
    {
        list.Clear();
        if (scene.Camera is not { } camera)
            return;

        Gather(scene.Root, 1);
        _entries.Sort();
        var view = camera.WorldToScreenMatrix;
        var isBackdrop = true;
        foreach (var (visual, depth, alpha, _) in _entries)
        {
            // Entries are sorted by order, so the first one past the backdrop ends it, before
            // adding its own quads.
            if (isBackdrop && visual.Order >= Visual.BackdropOrders)
            {
                list.EndBackdrop();
                isBackdrop = false;
            }

            var rise = Matrix3x2.CreateTranslation(0, visual.DrawsChildren ? 0 : depth * camera.LaneRise);
            // A visual that throws is logged, and the rest still draw.
            try
            {
                visual.Draw(new(list, rise * view, alpha, 1 / Screen.PixelsPerUnit));
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }

        if (isBackdrop)
            list.EndBackdrop();
        _entries.Clear();
    }

    private void Gather(Node node, float alpha)
    {
        alpha *= node.Alpha;
        if (!node.IsActive || alpha <= 0)
            return;

        foreach (var component in node.ComponentSpan)
        {
            if (component is not Visual { IsLive: true } visual)
                continue;
            _entries.Add(new(visual, node.Position.Z, alpha, _entries.Count));
            // Such a visual stands for its whole subtree, so neither later components nor children
            // are gathered.
            if (visual.DrawsChildren)
                return;
        }

        foreach (var child in node.ChildSpan)
            Gather(child, alpha);
    }

    private readonly record struct Entry(Visual Visual, float Depth, float Alpha, int Place) : IComparable<Entry>
    {
        /// <summary>
        /// Within an order, greater depth draws first. Place settles ties in tree order, because
        /// List.Sort is not stable.
        /// </summary>
        public int CompareTo(Entry other) =>
            Visual.Order != other.Visual.Order ? Visual.Order.CompareTo(other.Visual.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Place.CompareTo(other.Place);
    }
}
