using CrateConvoy.Desktop.Windowing;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>The few graphics card calls for texture arrays, which MonoGame does not offer on OpenGL.</summary>
internal sealed unsafe class Gl
{
    public const int Texture2DArray = 0x8C1A;
    public const int FirstTextureUnit = 0x84C0;

    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int BaseLevel = 0x813C, MaxLevel = 0x813D;
    private const int Linear = 0x2601, LinearMipmapNearest = 0x2701, ClampToEdge = 0x812F;
    private const int UnpackRowLength = 0x0CF2, UnpackAlignment = 0x0CF5, PackRowLength = 0x0D02, PackAlignment = 0x0D05;

    private readonly delegate* unmanaged<int, int*, void> _genTextures =
        (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glGenTextures");
    private readonly delegate* unmanaged<int, int*, void> _deleteTextures =
        (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glDeleteTextures");
    private readonly delegate* unmanaged<int, int, void> _bindTexture =
        (delegate* unmanaged<int, int, void>)Sdl.GetGlFunction("glBindTexture");
    private readonly delegate* unmanaged<int, void> _activeTexture =
        (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glActiveTexture");
    private readonly delegate* unmanaged<int, int, int, void> _texParameter =
        (delegate* unmanaged<int, int, int, void>)Sdl.GetGlFunction("glTexParameteri");
    private readonly delegate* unmanaged<int, int, void> _pixelStore =
        (delegate* unmanaged<int, int, void>)Sdl.GetGlFunction("glPixelStorei");
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void> _texImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void>)Sdl.GetGlFunction("glTexImage3D");
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void> _texSubImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void>)Sdl.GetGlFunction(
            "glTexSubImage3D");
    private readonly delegate* unmanaged<int, int, int, int, void*, void> _getTexImage =
        (delegate* unmanaged<int, int, int, int, void*, void>)Sdl.GetGlFunction("glGetTexImage");

    /// <summary>An array of <paramref name="layers"/> squares of <paramref name="side"/> texels, with its halvings.</summary>
    public int CreateArray(int side, int layers, int halvings)
    {
        int name;
        _genTextures(1, &name);
        Bind(name);
        for (var level = 0; level <= halvings; level++)
            _texImage3D(Texture2DArray, level, Rgba8, side >> level, side >> level, layers, 0, Rgba, UnsignedByte, null);

        // The same sampling as the library's for a single page; the level of detail's bias is the shader's.
        _texParameter(Texture2DArray, MinFilter, LinearMipmapNearest);
        _texParameter(Texture2DArray, MagFilter, Linear);
        _texParameter(Texture2DArray, WrapS, ClampToEdge);
        _texParameter(Texture2DArray, WrapT, ClampToEdge);
        _texParameter(Texture2DArray, BaseLevel, 0);
        _texParameter(Texture2DArray, MaxLevel, halvings);
        return name;
    }

    public void Delete(int name) => _deleteTextures(1, &name);

    /// <summary>Binds the array to the first texture unit, where the shader reads it.</summary>
    public void Bind(int name)
    {
        _activeTexture(FirstTextureUnit);
        _bindTexture(Texture2DArray, name);
    }

    /// <summary>Writes rows of texels, packed tight, into a layer of the bound array.</summary>
    public void Write(int level, int x, int y, int layer, int width, int height, ReadOnlySpan<uint> texels)
    {
        _pixelStore(UnpackRowLength, 0);
        _pixelStore(UnpackAlignment, 4);
        fixed (uint* data = texels)
            _texSubImage3D(Texture2DArray, level, x, y, layer, width, height, 1, Rgba, UnsignedByte, data);
    }

    /// <summary>Reads a whole level of the bound array, every layer.</summary>
    public void ReadLevel(int level, Span<uint> texels)
    {
        _pixelStore(PackRowLength, 0);
        _pixelStore(PackAlignment, 4);
        fixed (uint* data = texels)
            _getTexImage(Texture2DArray, level, Rgba, UnsignedByte, data);
    }
}
