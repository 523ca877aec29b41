namespace CrateConvoy.Engine.Scenes;

/// <summary>An upright rectangle, by two opposite corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The point at the given shares of the width and height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var half = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height) / 2;
        return new(center - half, center + half);
    }
}
