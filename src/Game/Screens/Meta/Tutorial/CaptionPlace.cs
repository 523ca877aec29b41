namespace CrateConvoy.Game.Screens.Meta.Tutorial;

/// <summary>
/// Where the tutorial's caption goes: in the sky where it can, if need be lower down in it, just below what is marked
/// there; else just below or above what it speaks of, else low down; never over that, nor over a panel's title, picture
/// or labels. All in screen points.
/// </summary>
public static class CaptionPlace
{
    // From the screen's centre: the sky, clear of the action, and its twin near the bottom.
    private const float Sky = 560;

    // How far above the centre the sky still reaches, for a caption that makes way for what is marked there.
    private const float SkyFloor = 400;

    // Between the caption and the target, and between the caption and the screen's edge.
    private const float Gap = 24;
    private const float Edge = 30;

    /// <summary>Picks the caption's centre height.</summary>
    /// <param name="caption">The caption's size.</param>
    /// <param name="guarded">The target with its hand, which the caption must not meet.</param>
    /// <param name="current">The height picked before, kept while it still fits, so that the caption does not jump.</param>
    public static float Pick(Vector2 caption, Rect guarded, float? current)
    {
        if (current is { } kept && Covers(caption, kept, guarded) == 0 && Fits(caption, kept))
            return kept;

        var half = caption.Y / 2;
        var centre = Screen.Height / 2f;
        var (best, leastCovered) = (centre + Sky, float.MaxValue);
        ReadOnlySpan<float> heights =
            [centre + Sky, LowerInSky(caption, guarded), guarded.Min.Y - Gap - half, guarded.Max.Y + Gap + half, centre - Sky];
        foreach (var height in heights)
        {
            if (float.IsNaN(height) || !Fits(caption, height) || Meets(Box(caption, height), guarded))
                continue;
            var covered = Covers(caption, height, guarded);
            if (covered == 0)
                return height;
            if (covered < leastCovered)
                (best, leastCovered) = (height, covered);
        }

        return best;
    }

    /// <summary>The highest place in the sky just below a mark, where the caption hides nothing; NaN when there is none.</summary>
    private static float LowerInSky(Vector2 caption, Rect guarded)
    {
        var (marks, floor, found) = (GuideKeepClear.All, Screen.Height / 2f + SkyFloor, float.NaN);
        for (var i = 0; i < marks.Count; i++)
        {
            if (marks[i].ShownBounds is not { } area)
                continue;
            var height = area.Min.Y - Gap - caption.Y / 2;
            var isHigher = height >= floor && (float.IsNaN(found) || height > found);
            if (isHigher && Fits(caption, height) && !Meets(Box(caption, height), guarded)
                && Covers(caption, height, guarded) == 0)
                found = height;
        }

        return found;
    }

    /// <summary>The caption's rectangle, centred across the screen.</summary>
    public static Rect Box(Vector2 caption, float height) =>
        new(new(Screen.Width / 2f - caption.X / 2, height - caption.Y / 2), new(Screen.Width / 2f + caption.X / 2, height + caption.Y / 2));

    public static bool Meets(Rect a, Rect b) => !a.Intersect(b).IsEmpty;

    /// <summary>How much the caption at that height would hide of the marks that are shown, not counting the target's own.</summary>
    private static float Covers(Vector2 caption, float height, Rect guarded)
    {
        var (box, covered, marks) = (Box(caption, height), 0f, GuideKeepClear.All);
        for (var i = 0; i < marks.Count; i++)
        {
            if (marks[i].ShownBounds is not { } area || Meets(area, guarded))
                continue;
            var overlap = box.Intersect(area);
            covered += overlap.IsEmpty ? 0 : overlap.Width * overlap.Height;
        }

        return covered + (Meets(box, guarded) ? float.MaxValue / 2 : 0);
    }

    private static bool Fits(Vector2 caption, float height) =>
        height - caption.Y / 2 >= Edge && height + caption.Y / 2 <= Screen.Height - Edge;
}
