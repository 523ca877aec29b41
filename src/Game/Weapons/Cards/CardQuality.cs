namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>The qualities of battle cards, as a card's <c>BuffLevel</c> counts them.</summary>
public static class CardQuality
{
    public const int A = 0;
    public const int S = 1;
    public const int SS = 2;
    public const int SSS = 3;

    /// <summary>Rolls by weight. Where no weight wins, the card is an A.</summary>
    public static int Roll(float sss, float ss, float s, float a) => Pick([sss, ss, s, a]) is { } place ? SSS - place : A;

    /// <summary>The place of one of the weights, drawn by weight; none when they are all 0.</summary>
    public static int? Pick(float[] weights)
    {
        float roll = Rng.Range(0, weights.Sum()), total = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            total += weights[i];
            if (total > roll)
                return i;
        }

        return null;
    }

    /// <summary>Of one mark for each quality, shows only that of the given one.</summary>
    public static void ShowOnly(IReadOnlyList<Node> marks, int quality)
    {
        for (var i = 0; i < marks.Count; i++)
            marks[i].IsActive = i == quality;
    }
}
