namespace CrateConvoy.ContentBuilder.Audio;

internal enum Wave { Sine, Triangle, Square, Saw, Noise }

/// <summary>One oscillator with its envelope and filters. A list of frequencies is a glide through them.</summary>
internal sealed class Tone
{
    private const float Tick = 1f / Sound.SampleRate;

    /// <summary>Glides and wobbles are worked out once in this many samples.</summary>
    private const int ControlStep = 16;

    private readonly Wave _wave;
    private readonly float[] _hertz, _ratio, _lowpass, _highpass;
    private readonly float _length, _attack, _fade, _release, _gain, _resonance, _drive;
    private readonly Vector2 _fm, _vibrato, _tremolo;

    public Tone(XElement markup)
    {
        if (!Enum.TryParse(markup.Name.LocalName, ignoreCase: true, out _wave))
            throw new FormatException($"There is no wave <{markup.Name}>.");
        markup.Allow("hz ratio length attack fade release gain lowpass highpass resonance drive fm vibrato tremolo"
            + " at repeat every rise");
        (_hertz, _ratio) = (markup.Numbers("hz"), markup.Numbers("ratio", "1"));
        (_lowpass, _highpass) = (markup.Numbers("lowpass"), markup.Numbers("highpass"));
        (_length, _attack) = (markup.Number("length", 0), markup.Number("attack", 0.003f));
        (_fade, _release) = (markup.Number("fade", float.PositiveInfinity), markup.Number("release", 0.04f));
        (_gain, _resonance, _drive) = (markup.Number("gain", 1), markup.Number("resonance", 0.7f), markup.Number("drive", 0));
        (_fm, _vibrato, _tremolo) = (Pair("fm"), Pair("vibrato"), Pair("tremolo"));

        Vector2 Pair(string attribute) => Markup.Pair(markup.Text(attribute, "0"));
    }

    /// <param name="output">Begins where the tone does.</param>
    /// <param name="note">The frequency to play, for a tone with none of its own.</param>
    /// <param name="pitch">Multiplies every frequency, those of the filters too.</param>
    /// <param name="seconds">How long the note is held, for a tone with no length of its own.</param>
    /// <param name="gain">Multiplies the tone's own.</param>
    /// <param name="noise">The source of hiss.</param>
    public void AddTo(Span<float> output, float note, float pitch, float seconds, float gain, Random noise)
    {
        var length = _length > 0 ? _length : seconds + _release;
        var (low, high) = (new Filter(), new Filter());
        float phase = 0, modulator = 0, advance = 0;
        for (var i = 0; i < Math.Min(output.Length, Recipe.Samples(length)); i++)
        {
            var time = i * Tick;
            if (i % ControlStep == 0)
            {
                var share = time / length;
                var hertz = _hertz.Length > 0 ? Glide(_hertz, share) : note * Glide(_ratio, share);
                advance = hertz * pitch * Tick * MathF.Pow(2, _vibrato.Y / 12 * Sine(_vibrato.X * time));
                low.Tune(Glide(_lowpass, share) * pitch, _resonance);
                high.Tune(Glide(_highpass, share) * pitch, _resonance);
            }

            // The modulation dies away with the tone, so a struck note starts bright and ends pure.
            var decay = MathF.Exp(-time / _fade);
            var bent = Fraction(phase + _fm.Y * decay * Sine(modulator) / MathF.Tau);
            var value = _wave == Wave.Noise ? noise.NextSingle() * 2 - 1 : Shape(bent, advance);
            (phase, modulator) = (Fraction(phase + advance), Fraction(modulator + advance * _fm.X));

            value = _lowpass.Length > 0 ? low.Pass(value).Low : value;
            value = _highpass.Length > 0 ? high.Pass(value).High : value;
            value = _drive > 0 ? MathF.Tanh(value * _drive) : value;
            var envelope = Ramp(time / _attack) * decay * Ramp((length - time) / _release);
            output[i] += value * envelope * (1 - _tremolo.Y * (0.5f - 0.5f * Sine(_tremolo.X * time))) * _gain * gain;
        }
    }

    private static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static float Ramp(float share) => share < 1 ? share * share * (3 - 2 * share) : 1;

    /// <summary>Even in pitch, not in frequency.</summary>
    private static float Glide(float[] stops, float share)
    {
        if (stops.Length < 2)
            return stops.FirstOrDefault();
        var place = share * (stops.Length - 1);
        var from = Math.Min((int)place, stops.Length - 2);
        return stops[from] * MathF.Pow(stops[from + 1] / stops[from], place - from);
    }

    /// <summary>The jump is rounded over a sample on either side, since a sharp one folds back as harsh false notes.</summary>
    private static float Saw(float phase, float advance)
    {
        var (after, before) = (Math.Max(0, 1 - phase / advance), Math.Max(0, 1 - (1 - phase) / advance));
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Shape(float phase, float advance) => _wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => 1 - 4 * MathF.Abs(Fraction(phase + 0.25f) - 0.5f),
        Wave.Square => Saw(phase, advance) - Saw(Fraction(phase + 0.5f), advance),
        _ => Saw(phase, advance),
    };
}
