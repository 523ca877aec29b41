namespace CrateConvoy.Engine.Drawing;

/// <summary>A page of an atlas. Its pixels (premultiplied RGBA, top row first) are only read when a host draws it.</summary>
public sealed class Page(string name, int width, int height, Func<Stream> openPixels)
{
    public const int BytesPerPixel = 4;

    public string Name => name;

    public int Width => width;

    public int Height => height;

    public int ByteCount => width * height * BytesPerPixel;

    public byte[] ReadPixels()
    {
        var pixels = new byte[ByteCount];
        using var stream = openPixels();
        stream.ReadExactly(pixels);
        return pixels;
    }

    /// <summary>The pixels as they unpack, for a reader that takes a few rows at a time and so needs no buffer for all.</summary>
    public Stream OpenPixels() => openPixels();
}

/// <summary>A picture on a page.</summary>
public sealed class Sprite(string name, Page page, Rect uv, Rect bounds, Vector4 slice = default) : Asset(name)
{
    public Page Page => page;

    /// <summary>The texture coordinates of the corners of <see cref="Bounds"/>, so v falls from Min to Max.</summary>
    public Rect Uv => uv;

    /// <summary>The picture around its pivot, in pixels with y up.</summary>
    public Rect Bounds => bounds;

    /// <summary>The borders that keep their size when the picture stretches: left, top, right, bottom.</summary>
    public Vector4 Slice => slice;
}
