namespace CrateConvoy.Engine.Ui;

public enum Alignment { Center, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight }

internal static class Alignments
{
    /// <summary>The share of the spare room that goes to the left of and below what is aligned.</summary>
    public static Vector2 Share(this Alignment alignment) => alignment switch
    {
        Alignment.Left => new(0, 0.5f),
        Alignment.Right => new(1, 0.5f),
        Alignment.Top => new(0.5f, 1),
        Alignment.Bottom => new(0.5f, 0),
        Alignment.TopLeft => new(0, 1),
        Alignment.TopRight => new(1, 1),
        Alignment.BottomLeft => new(0, 0),
        Alignment.BottomRight => new(1, 0),
        _ => new(0.5f),
    };
}
