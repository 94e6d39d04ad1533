namespace Tarrow.Engine;

/// <summary>A timbre: sine partials and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed class Instrument
{
    private const double Step = 1.0 / Synthesiser.SampleRate;
    private const double HighestHertz = 16000;

    /// <summary>Each is [multiple of the note's frequency, level], and optionally the time it takes to fade.</summary>
    public double[][] Partials { get; set; } = [];

    /// <summary>The level of a band of noise centred on the note.</summary>
    public double Noise { get; set; }

    /// <summary>How narrow that band is: 0.5 is a hiss, 20 a whistle.</summary>
    public double Resonance { get; set; } = 0.7;

    public double Attack { get; set; } = 0.003;

    /// <summary>The time in which the note fades to about a third. With 0 it holds.</summary>
    public double Decay { get; set; }

    /// <summary>How long the note sounds on after its written end.</summary>
    public double Release { get; set; } = 0.05;

    /// <summary>The note starts this many semitones off and slides home in <see cref="GlideTime"/>.</summary>
    public double Glide { get; set; }

    public double GlideTime { get; set; } = 0.05;

    /// <summary>The depth of the waver in pitch, in semitones.</summary>
    public double Vibrato { get; set; }

    /// <summary>The depth of the waver in loudness, from 0 to 1.</summary>
    public double Tremolo { get; set; }

    /// <summary>Wavers a second.</summary>
    public double Rate { get; set; } = 5.5;

    public float[] Play(int pitch, double seconds)
    {
        if (Attack <= 0 || Release <= 0 || GlideTime <= 0 || Resonance <= 0 || Partials.Any(p => p is not { Length: 2 or 3 }))
        {
            throw new FormatException("An instrument needs times and resonance above 0, and 2 or 3 numbers for a partial.");
        }

        var samples = new float[Synthesiser.Samples(seconds + Release)];
        var hertz = Frequencies(Pitches.Hertz(pitch), samples.Length);
        foreach (var partial in Partials.Where(partial => partial[0] * Pitches.Hertz(pitch) < HighestHertz))
        {
            AddPartial(samples, hertz, partial[0], partial[1], partial.ElementAtOrDefault(2));
        }

        if (Noise > 0)
        {
            AddNoise(samples, hertz, new Hiss(pitch));
        }

        Shape(samples);
        return samples;
    }

    private static double FadePerSample(double seconds) => seconds > 0 ? Math.Exp(-Step / seconds) : 1;

    private static void AddPartial(float[] samples, float[] hertz, double multiple, double level, double fadeSeconds)
    {
        var fade = FadePerSample(fadeSeconds);
        double turns = 0;
        for (var i = 0; i < samples.Length && level > 0.0005; i++)
        {
            samples[i] += (float)level * Sine.At(turns);
            turns += hertz[i] * multiple * Step;
            level *= fade;
        }
    }

    private float[] Frequencies(double home, int count)
    {
        // The pitch moves slowly, so a millisecond of samples can share one value.
        const int Block = 44;
        var hertz = new float[count];
        for (var i = 0; i < count; i += Block)
        {
            var time = i * Step;
            var semitones = Glide * Math.Exp(-3 * time / GlideTime) + Vibrato * Math.Min(1, time * 4) * Sine.At(time * Rate);
            hertz.AsSpan(i, Math.Min(Block, count - i)).Fill((float)(home * Math.Pow(2, semitones / 12)));
        }

        return hertz;
    }

    /// <summary>White noise through a state-variable band-pass filter, which stays stable while its centre slides.</summary>
    private void AddNoise(float[] samples, float[] hertz, Hiss hiss)
    {
        var damping = 1 / Resonance;
        double bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var gain = Math.Tan(Math.PI * Math.Min(hertz[i], HighestHertz) * Step);
            var band = (bandState + gain * (2 * hiss.Next() - 1 - lowState)) / (1 + gain * (gain + damping));
            bandState = 2 * band - bandState;
            lowState += 2 * gain * band;
            samples[i] += (float)(Noise * band * Math.Sqrt(damping / gain));
        }
    }

    /// <summary>The ramps are quarter sines, so a release laid over an attack of the same length keeps its power.</summary>
    private void Shape(float[] samples)
    {
        var fade = FadePerSample(Decay);
        double level = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            var rise = Sine.At(Math.Min(1, i * Step / Attack) / 4);
            var fall = Sine.At(Math.Min(1, (samples.Length - 1 - i) * Step / Release) / 4);
            var waver = 1 - Tremolo * (1 - Sine.At(i * Step * Rate + 0.25)) / 2;
            samples[i] *= (float)(level * rise * fall * waver);
            level *= fade;
        }
    }
}
