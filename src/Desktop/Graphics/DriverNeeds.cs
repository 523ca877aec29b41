using CrateConvoy.Desktop.Windowing;

namespace CrateConvoy.Desktop.Graphics;

/// <summary>What the renderer needs of the graphics driver, checked once its context is current.</summary>
internal static class DriverNeeds
{
    /// <summary>The shader reads every page from one texture array.</summary>
    private const string TextureArrays = "GL_EXT_texture_array";

    /// <summary>One line for the player that names what this driver lacks, or null if it has all.</summary>
    public static string? Missing() =>
        Sdl.HasGlExtension(TextureArrays)
            ? null
            : $"The game needs a graphics driver with texture arrays ({TextureArrays}), and this one has none.";
}
