namespace CrateConvoy.Game.Data.Dormant;

// The shape of IntArr for the other element types. No table has such a column.
public record struct StringArr(string[] array);
public record struct FloatArr(float[] array);
public record struct BoolArr(bool[] array);
public record struct Vector2Arr(Vector2[] array);
public record struct Vector3Arr(Vector3[] array);
public record struct Vector2IntArr((int X, int Y)[] array);
public record struct Vector3IntArr((int X, int Y, int Z)[] array);
public record struct ColorArr(Color[] array);
public record struct Color32Arr((byte R, byte G, byte B, byte A)[] array);

/// <summary>Marks a build as one with debug commands. Nothing reads it.</summary>
public sealed class AutoBuildGMDataBase(string name, bool isGM) : Asset(name)
{
    public bool isGM { get; } = isGM;
}
