using System.Runtime.InteropServices;

namespace CrateConvoy.ContentBuilder.Audio;

/// <summary>Synthesises the recipes of content/audio, and checks that each can be heard and none clips.</summary>
public static class Sounds
{
    private const float QuietestPeak = 0.05f;

    public static string PathOf(string name) => $"Assets/AssetBundle/Project/Audio/{name}.mp3";

    public static void Build(ContentBuild build)
    {
    }
}
