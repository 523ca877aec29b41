/*
 * Splits a signal, one sample at a time, into what lies below and above a cutoff. Tune sets the
 * coefficients and has to come before Pass, which carries _band and _low from each sample to the
 * next, so a copy of the struct goes its own way.
 */
namespace CrateConvoy.ContentBuilder.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal struct Filter
{
    private float _gain, _damping, _band, _low;

    /// <summary>Takes out what lies below hearing.</summary>
    public static void RemoveOffset(Span<float> samples)
    {
        var filter = new Filter();
        filter.Tune(30, 0.6f);
        foreach (ref var sample in samples)
            sample = filter.Pass(sample).High;
    }

    /// <summary>
    /// The cap at 0.45 of the sample rate keeps the tangent finite, since it would shoot up without
    /// bound towards 0.5.
    /// </summary>
    public void Tune(float hertz, float resonance) =>
        (_gain, _damping) = (MathF.Tan(MathF.PI * Math.Min(hertz / Sound.SampleRate, 0.45f)), 1 / resonance);

    public (float Low, float High) Pass(float input)
    {
        var high = (input - (_damping + _gain) * _band - _low) / (1 + _gain * (_gain + _damping));
        var band = _gain * high + _band;
        var low = _gain * band + _low;
        (_band, _low) = (_gain * high + band, _gain * band + low);
        return (low, high);
    }
}
