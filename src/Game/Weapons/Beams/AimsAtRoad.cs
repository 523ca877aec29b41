namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>Points a jet at the road ahead and stretches it that far, however high the stack has lifted it.</summary>
public sealed class AimsAtRoad : Component
{
    /// <summary>How far ahead it meets the road.</summary>
    public float Ahead = 1;

    /// <summary>Its length at scale 1.</summary>
    public float Length = 1;

    protected override void OnLateFrame()
    {
        var span = new Vector2(Ahead, -Node.Position.Y);
        (Node.Angle, Node.LocalScale) = (span.Angle(), Node.LocalScale with { X = span.Length() / Length });
    }
}
