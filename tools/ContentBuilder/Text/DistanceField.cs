namespace CrateConvoy.ContentBuilder.Text;

/// <summary>Turns a large drawing of a shape into a small picture of the distance to its edge.</summary>
internal static class DistanceField
{
    /// <param name="coverage">The drawing, one byte a pixel, <paramref name="zoom"/> times as wide and high as the field.</param>
    /// <param name="width">Of the field.</param>
    /// <param name="height">Of the field.</param>
    /// <param name="zoom">Pixels of the drawing per texel.</param>
    /// <param name="spread">Texels from the edge to where the field is empty or full.</param>
    /// <returns>RGBA with the same value in every channel.</returns>
    public static byte[] Of(byte[] coverage, int width, int height, int zoom, int spread)
    {
        var (stride, rows, reach) = (width * zoom, height * zoom, spread * zoom + 1);
        var field = new byte[width * height * 4];
        var toFlip = new int[stride];
        for (var y = 0; y < height; y++)
        {
            // First straight up and down in every column; then the nearest over all columns within reach.
            var row = y * zoom + zoom / 2;
            for (var column = 0; column < stride; column++)
            {
                var (inside, step) = (IsInside(column, row), 1);
                while (step < reach && IsInside(column, row - step) == inside && IsInside(column, row + step) == inside)
                    step++;
                toFlip[column] = step;
            }

            for (var x = 0; x < width; x++)
            {
                var centre = x * zoom + zoom / 2;
                var (inside, nearest) = (IsInside(centre, row), reach * reach);
                for (var column = Math.Max(0, centre - reach); column < Math.Min(stride, centre + reach); column++)
                {
                    var (across, down) = (column - centre, IsInside(column, row) == inside ? toFlip[column] : 0);
                    nearest = Math.Min(nearest, across * across + down * down);
                }

                var distance = (MathF.Sqrt(nearest) - 0.5f) / (spread * zoom) * (inside ? 1 : -1);
                field.AsSpan((y * width + x) * 4, 4).Fill((byte)Math.Clamp(MathF.Round(127.5f * (1 + distance)), 0, 255));
            }
        }

        return field;

        bool IsInside(int column, int row) => (uint)row < rows && coverage[row * stride + column] >= 128;
    }
}
