/*
 * Reverberate feeds the dry sound to parallel echo loops that add into one buffer, passes that
 * buffer through the smearing filters in series, and mixes the result back into the samples in
 * place. Nothing is lengthened, so the caller must leave space for the ringing, as Render does
 * with TailSeconds.
 */
namespace Tarrow.Engine;

/// <summary>Reverberation: damped echoes of unrelated lengths, smeared by all-pass filters.</summary>
internal static class Room
{
    /// <summary>How long the room rings on after the last note.</summary>
    public const double TailSeconds = 1.6;

    /// <summary>
    /// Must stay below 1, or the echoes would grow instead of dying away.
    /// </summary>
    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;

    private static readonly int[] EchoDelays = [1087, 1229, 1361, 1483, 1601, 1733];
    private static readonly int[] SmearDelays = [523, 367, 211];

    public static void Reverberate(float[] samples, float amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
        {
            AddEcho(samples, wet, delay);
        }

        foreach (var delay in SmearDelays)
        {
            Smear(wet, delay);
        }

        // Dividing by the number of echoes keeps the loudness steady if delays are added; an
        // amount of 0.3 gives a level of 0.1.
        Synthesiser.Mix(wet, samples, amount / EchoDelays.Length * 2);
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        float dulled = 0;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled += (line[at] - dulled) * (1 - Damping);
            wet[i] += dulled;
            line[at] = dry[i] + dulled * Feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var delayed = line[at];
            line[at] = samples[i] + delayed / 2;
            samples[i] = delayed - line[at] / 2;
        }
    }
}
