namespace CrateConvoy.Engine.Scenes;

/// <summary>The one random generator behind the game's rules, seeded by the host.</summary>
public static class Rng
{
    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => Scene.Current.Random.NextSingle();

    /// <summary>Uniform in [min, max); an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Scene.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
