namespace Tarrow.Engine;

/// <summary>Turns the scores and effect recipes of content/audio into sound.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>The share of the peak below which a dying sound counts as over.</summary>
    private const float Silence = 0.004f;

    private const string NoSound = "The score makes no sound.";

    /// <summary>Mono samples between -1 and 1. A score always gives the same ones, on any thread.</summary>
    /// <exception cref="FormatException">The text is not a playable score.</exception>
    public static float[] Render(string json)
    {
        var score = Score.Parse(json);
        var arrangement = new Arrangement(score);
        var ringing = score.Tracks.Max(track => Math.Max(0, score.InstrumentOf(track).Release)) + Room.TailSeconds;
        var samples = new float[Samples(arrangement.Seconds + ringing)];
        foreach (var track in score.Tracks)
        {
            Play(score.InstrumentOf(track), arrangement.Tones(track), track.Volume, samples);
        }

        if (score.Reverb > 0)
        {
            Room.Reverberate(samples, score.Reverb);
        }

        samples = score.Loop ? Wrap(samples, Samples(arrangement.Seconds)) : Trim(samples);
        var gain = score.Peak / PeakOf(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>
    /// Reads a score as <see cref="Render"/> does, notes and instruments included, without making its sound. Only a score whose
    /// instruments are all made silent is left for the rendering to find.
    /// </summary>
    /// <exception cref="FormatException">The text is not a playable score.</exception>
    public static void Check(string json)
    {
        var score = Score.Parse(json);
        var arrangement = new Arrangement(score);
        var heard = 0;
        foreach (var track in score.Tracks)
        {
            _ = score.InstrumentOf(track);
            heard += track.Volume > 0 ? arrangement.Tones(track).Count() : 0;
        }

        if (heard == 0)
            throw new FormatException(NoSound);
    }

    internal static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    internal static void Mix(ReadOnlySpan<float> sound, Span<float> into, float level)
    {
        for (var i = 0; i < sound.Length && i < into.Length; i++)
        {
            into[i] += sound[i] * level;
        }
    }

    private static void Play(Instrument instrument, IEnumerable<Tone> tones, float volume, float[] samples)
    {
        // Music repeats itself: most notes have been heard before.
        Dictionary<(int Pitch, double Length), float[]> heard = [];
        foreach (var tone in tones)
        {
            var note = (tone.Pitch, Length: Math.Round(tone.Length, 3));
            if (!heard.TryGetValue(note, out var sound))
            {
                heard[note] = sound = instrument.Play(note.Pitch, note.Length);
            }

            Mix(sound, samples.AsSpan(Math.Clamp(Samples(tone.Start), 0, samples.Length)), tone.Level * volume);
        }
    }

    /// <summary>Lays what rings on past the end over the beginning, which leaves the loop without a seam.</summary>
    private static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        for (var start = 0; start < samples.Length; start += length)
        {
            Mix(samples.AsSpan(start), loop, 1);
        }

        return loop;
    }

    private static float[] Trim(float[] samples)
    {
        var floor = PeakOf(samples) * Silence;
        var sound = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + 1)];
        var fade = Math.Min(sound.Length, Samples(0.01));
        for (var i = 0; i < fade; i++)
        {
            sound[^(i + 1)] *= (float)i / fade;
        }

        return sound;
    }

    private static float PeakOf(float[] samples)
    {
        float peak = 0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak > 0 ? peak : throw new FormatException(NoSound);
    }
}
