namespace CrateConvoy.Game.Screens.Loading;

/// <summary>A curtain with a round hole. Scaling <see cref="Opening"/> sizes the hole and leaves the curtain whole.</summary>
public sealed class Iris : Component
{
    public Node Opening = null!;

    /// <summary>The hole's width at full scale.</summary>
    public float Diameter = 2400;

    protected override void OnLateFrame() => Node.Widget!.Size = new(Math.Max(1, Diameter * Opening.LocalScale.X));
}
