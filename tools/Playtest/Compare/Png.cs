/*
 * Decodes a PNG file into plain RGBA bytes, so that two pictures can be compared byte by byte.
 * Read walks the file's chunks, takes the size and format from the header and gathers the
 * compressed data, then inflates it row by row. Each row is stored as differences from its
 * neighbours, which Unfilter undoes with the help of the finished row above, so rows must be
 * decoded from the top down.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CrateConvoy.Playtest.Compare;

/// <summary>Reads the pictures that the game saves: eight bits a channel, with or without alpha, not interlaced.</summary>
internal sealed class Png
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    private Png(int width, int height, byte[] rgba) => (Width, Height, Rgba) = (width, height, rgba);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, top row first; a picture without alpha reads as opaque.</summary>
    public byte[] Rgba { get; }

    public static Png Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException($"{path} is not a PNG.");

        var (width, height, channels) = (0, 0, 0);
        using var compressed = new MemoryStream();
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte checksum,
        // hence the step of 12 + length. A 13-byte header at 8 puts the next chunk at 33.
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                if (data[8] != 8 || channels == 0 || data[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA without interlacing is read.");
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The data chunks are pieces of a single zlib stream and can be cut anywhere, so
                // they are joined before inflating.
                compressed.Write(data);
            }

            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflated = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // The row above the first counts as all zeros. The two row buffers swap places after each
        // row, as the next one needs this one unfiltered.
        var (previous, row, rgba) = (new byte[stride], new byte[stride], new byte[width * height * 4]);
        for (var y = 0; y < height; y++)
        {
            var filter = inflated.ReadByte();
            inflated.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            for (var x = 0; x < width; x++)
            {
                row.AsSpan(x * channels, 3).CopyTo(rgba.AsSpan((y * width + x) * 4));
                rgba[(y * width + x) * 4 + 3] = channels == 4 ? row[x * channels + 3] : byte.MaxValue;
            }

            (previous, row) = (row, previous);
        }

        return new(width, height, rgba);
    }

    private static void Unfilter(int filter, byte[] row, byte[] previous, int bytesPerPixel)
    {
        // Works in place from left to right, because the byte one pixel to the left must already
        // be restored.
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0, up = previous[i];
            int upLeft = i >= bytesPerPixel ? previous[i - bytesPerPixel] : 0;
            // The addition wraps at 256, so 200 + 100 gives 44. The average is taken on ints, so
            // there the same two give 150.
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"Unknown row filter {filter}."),
            };
        }
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        // Picks the neighbour nearest to left + up - upLeft. For 50, 60 and 52 the guess is 58, so
        // up wins by 2 against 8 and 6. Ties go to left, then up, and that order is part of the
        // format.
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }
}
