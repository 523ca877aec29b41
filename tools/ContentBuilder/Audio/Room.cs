/*
 * Adds reverberation to a whole buffer in place. Add feeds the dry samples to all the echo lines
 * side by side, averages these into a separate wet buffer, sends that through the smears one after
 * another, and only then mixes it back. The buffer does not grow, so the caller has to leave space
 * for the tail.
 */
namespace CrateConvoy.ContentBuilder.Audio;

/// <summary>A small reverberation: damped echoes side by side, then smeared.</summary>
internal static class Room
{
    private const float Feedback = 0.76f;
    private const float Damping = 0.35f;
    private const float Smear = 0.5f;

    // In samples; primes, so that no two echoes pile up.
    private static readonly int[] Echoes = [1109, 1277, 1423, 1559, 1693, 1867];
    private static readonly int[] Smears = [557, 331, 113];

    public static void Add(float[] samples, float amount)
    {
        if (amount <= 0)
            return;

        var wet = new float[samples.Length];
        foreach (var delay in Echoes)
        {
            var (line, damped) = (new float[delay], 0f);
            for (var i = 0; i < samples.Length; i++)
            {
                // The slot holds what was written one delay ago, so it must be read before it is
                // overwritten.
                var echo = line[i % delay];
                // Keeps 35% of the previous value, which makes high tones die sooner than low ones
                // with each round.
                damped = echo + (damped - echo) * Damping;
                line[i % delay] = samples[i] + damped * Feedback;
                wet[i] += echo / Echoes.Length;
            }
        }

        foreach (var delay in Smears)
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var echo = line[i % delay];
                line[i % delay] = wet[i] + echo * Smear;
                // Uses the value just stored, which makes this an all-pass: it spreads sound in
                // time but leaves the balance of frequencies alone.
                wet[i] = echo - line[i % delay] * Smear;
            }
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount;
    }
}
