namespace CrateConvoy.Engine.Drawing;

/// <summary>What a visual needs to know of where it is drawn.</summary>
/// <param name="List">Where its quads go.</param>
/// <param name="View">From the world to screen points.</param>
/// <param name="Alpha">The product of the alphas of its node and those above.</param>
/// <param name="PixelSize">One pixel of art in the node's own units: 1 in a canvas, 1/96 in the world.</param>
public readonly record struct Brush(DrawList List, Matrix3x2 View, float Alpha, float PixelSize)
{
    /// <summary>From pixels around a node's origin to screen points.</summary>
    public Matrix3x2 PixelsToScreen(Node node) => Matrix3x2.CreateScale(PixelSize) * node.ToWorld * View;
}

/// <summary>A component that draws: in the world by its <see cref="Order"/>, in a canvas by its place in the tree.</summary>
public abstract class Visual : Component
{
    /// <summary>World visuals ordered below this are the backdrop: the sky and the land behind the lanes.</summary>
    public const int BackdropOrders = -50;

    /// <summary>Higher orders are drawn on top; among equals, the nearer lane.</summary>
    public int Order;

    public Color Color = Color.White;

    /// <summary>How far the picture is blended towards white, 0 to 1.</summary>
    public float Flash { get; set; }

    [Setting]
    public bool IsGray { get; set; }

    /// <summary>True for a canvas, which draws the tree below it itself.</summary>
    protected internal virtual bool DrawsChildren => false;

    protected Shading Shading => new(IsGray ? byte.MaxValue : byte.MinValue, (byte)(Maths.Clamp01(Flash) * byte.MaxValue));

    protected internal abstract void Draw(in Brush brush);
}
