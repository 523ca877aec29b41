/*
 * Turns one recipe, with its instruments already written into it, into 16-bit samples. The
 * constructor sizes a single buffer, and Render lets each layer add its tones into it before the
 * offset filter, the room and the final gain are applied. A loop is folded onto itself, while a
 * one-off sound is trimmed at its end. Render changes the shared buffer in place, so a Mix serves
 * for one call only.
 */
namespace CrateConvoy.ContentBuilder.Audio;

/// <summary>One sound while it is put together: tones and notes are summed, given a room, and brought to their level.</summary>
internal sealed class Mix
{
    private const float LongestEffect = 8;
    private const float RoomTail = 2;
    private const float LoudnessWindow = 0.05f;
    private const float Inaudible = 0.002f;

    private readonly XElement _recipe;
    private readonly float _beat;
    private readonly float _pitch;
    private readonly int _loop;
    private readonly float[] _samples;
    /// <summary>
    /// The fixed seed gives the same hiss for the same recipe, so a cached result matches a fresh
    /// one.
    /// </summary>
    private readonly Random _noise = new(1);

    public Mix(XElement recipe)
    {
        recipe.Allow("name like pitch level room tempo loop");
        (_recipe, _beat, _pitch) = (recipe, 60 / recipe.Number("tempo", 60), recipe.Number("pitch", 1));
        // The loop is given in beats: at tempo 120 a beat lasts 0.5 s, so a loop of 16 is 8 s
        // long.
        _loop = Recipe.Samples(recipe.Number("loop", 0) * _beat);
        // A loop gets 4 s beyond its end for notes and room to ring out; a one-off sound is cut
        // off at 8 s.
        _samples = new float[_loop + Recipe.Samples(_loop > 0 ? 2 * RoomTail : LongestEffect)];
    }

    public short[] Render()
    {
        foreach (var layer in _recipe.Elements())
        {
            if (layer.Name == "play")
                AddNotes(layer);
            else
                AddTones(layer);
        }

        Filter.RemoveOffset(_samples);
        Room.Add(_samples, _recipe.Number("room", 0));
        var samples = _loop > 0 ? Wrapped() : _samples;
        // The floor under the loudness keeps a silent mix from dividing by zero.
        var gain = _recipe.Number("level", 0.16f) / MathF.Max(Loudness(samples), Inaudible);
        if (_loop == 0)
            samples = Trimmed(Inaudible / gain);
        return Array.ConvertAll(samples,
            sample => (short)Math.Clamp(sample * gain * short.MaxValue, short.MinValue, short.MaxValue));
    }

    /// <summary>The root mean square of the loudest moment.</summary>
    private static float Loudness(float[] samples) =>
        samples.Chunk(Recipe.Samples(LoudnessWindow)).Max(window => MathF.Sqrt(window.Average(sample => sample * sample)));

    private void AddTones(XElement markup)
    {
        var tone = new Tone(markup);
        for (var i = 0; i < markup.Number("repeat", 1); i++)
        {
            var pitch = _pitch * MathF.Pow(2, i * markup.Number("rise", 0) / 12);
            // These times are in seconds, whereas those of a play element are in beats.
            var start = markup.Number("at", 0) + i * markup.Number("every", 0);
            tone.AddTo(From(start), Score.ConcertPitch, pitch, seconds: 0.2f, gain: 1, _noise);
        }
    }

    private void AddNotes(XElement play)
    {
        play.Allow("instrument notes at step swing gain repeat transpose");
        var tones = play.Elements().Select(tone => new Tone(tone)).ToArray();
        var (step, swing, gain) = (play.Number("step", 0.5f) * _beat, play.Number("swing", 0), play.Number("gain", 1));
        var (notes, steps) = Score.Read(play.Text("notes"));
        var shifts = play.Numbers("transpose", "0");
        // Each repeat goes through all the shifts: transpose "0 5" with repeat 2 makes four
        // passes, at 0, 5, 0 and 5 semitones.
        for (var pass = 0; pass < play.Number("repeat", 1) * shifts.Length; pass++)
        {
            foreach (var note in notes)
            {
                // Swing delays the odd steps by a share of a step. With 8 steps of 0.25 s and
                // swing 0.2, step 3 of the second pass starts at (8 + 3 + 0.2) * 0.25 = 2.8 s.
                var start = play.Number("at", 0) * _beat + (pass * steps + note.Step + note.Step % 2 * swing) * step;
                if (_loop > 0 && Recipe.Samples(start) >= _loop)
                    throw new FormatException($"The notes at line {Place.Of(play).Line} run past the end of the loop.");
                var hertz = note.Hertz * MathF.Pow(2, shifts[pass % shifts.Length] / 12);
                foreach (var tone in tones)
                    tone.AddTo(From(start), hertz, _pitch, note.Steps * step, gain * note.Gain, _noise);
            }
        }
    }

    /// <summary>
    /// A start past the end gives an empty span, into which a tone writes nothing.
    /// </summary>
    private Span<float> From(float seconds) => _samples.AsSpan(Math.Clamp(Recipe.Samples(seconds), 0, _samples.Length));

    /// <summary>What rings on past the end of a loop sounds under its beginning, so the loop has no seam.</summary>
    private float[] Wrapped()
    {
        var loop = new float[_loop];
        for (var i = 0; i < _samples.Length; i++)
            loop[i % _loop] += _samples[i];
        return loop;
    }

    private float[] Trimmed(float silence)
    {
        // If nothing exceeds the threshold, the index is -1 and the result is empty, which also
        // makes the fade zero long.
        var samples = _samples[..(Array.FindLastIndex(_samples, sample => MathF.Abs(sample) > silence) + 1)];
        var fade = Math.Min(samples.Length, Recipe.Samples(0.005f));
        // Counts back from the end, so the last sample becomes exactly zero and the sound stops
        // without a click.
        for (var i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;
        return samples;
    }
}
