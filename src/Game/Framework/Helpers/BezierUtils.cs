namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>The quadratic curve along which shots and coins fly.</summary>
public static class BezierUtils
{
    private const float Negligible = 0.00001f;

    /// <summary>Points at even steps of the curve: the start is left out, and the last is the end.</summary>
    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new Vector3[segmentNum];
        GetBeizerList(startPoint, controlPoint, endPoint, points);
        return points;
    }

    /// <summary>The same, into a buffer that the caller reuses.</summary>
    public static void GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, Span<Vector3> points)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] = CalculateCubicBezierPoint((i + 1f) / points.Length, startPoint, controlPoint, endPoint);
    }

    public static Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float percent) =>
        Vector3.Distance(start, end) < Negligible ? start : start + (end - start) * percent;

    /// <summary>Quadratic, despite its name.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;
}
