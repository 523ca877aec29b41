namespace CrateConvoy.Engine.Audio;

/// <summary>A piece of audio. Its samples (16-bit little-endian, one channel) are only read when a host plays it.</summary>
public sealed class Sound(string name, int sampleCount, Func<byte[]> readSamples) : Asset(name)
{
    public const int SampleRate = 44100;

    /// <summary>In seconds.</summary>
    public float Length => (float)sampleCount / SampleRate;

    public byte[] ReadSamples() => readSamples();
}
