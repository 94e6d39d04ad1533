/*
 * A fixed table of timbres by name, with two helpers that compute rows of partials for it.
 * Score.InstrumentOf looks here only after the score's own instruments, so a score can replace an
 * entry by using its name. Rows are either written out or built once, by Plucked and Held, when
 * the table is initialised. The Instrument objects have setters and are shared by all renders, so
 * they must be left unchanged after that, or the same score would stop giving the same samples.
 */
namespace Tarrow.Engine;

/// <summary>The instruments that every score may name without describing them.</summary>
internal static class Band
{
    /// <summary>
    /// What an entry leaves out keeps the default from Instrument: the accordion and the strings
    /// set no Decay, so they hold their level until the release. Each entry has to pass the checks
    /// at the top of Instrument.Play, with 2 or 3 numbers in a row and Attack, Release, GlideTime
    /// and Resonance above 0. Names match by exact case.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Instrument> Instruments = new Dictionary<string, Instrument>
    {
        ["marimba"] = new() { Partials = [[1, 1], [4, 0.35, 0.07], [9.2, 0.1, 0.02]], Decay = 0.28, Release = 0.25 },
        ["vibraphone"] = new()
        {
            Partials = [[1, 1], [4, 0.25, 0.3], [10, 0.04, 0.06]],
            Decay = 0.9,
            Release = 0.25,
            Tremolo = 0.3,
        },
        ["bell"] = new()
        {
            Partials = [[1, 1], [2, 0.2, 0.3], [2.76, 0.22, 0.12], [5.4, 0.1, 0.05]],
            Decay = 0.3,
            Release = 0.9,
        },
        ["steelpan"] = new()
        {
            Partials = [[1, 1], [2.003, 0.65, 0.4], [3.01, 0.25, 0.2], [4.02, 0.14, 0.1], [5.1, 0.04, 0.05]],
            Attack = 0.008,
            Decay = 0.4,
            Release = 0.2,
        },
        ["piano"] = new() { Partials = Plucked(8, 1.4, 1.1), Decay = 0.8, Release = 0.09 },
        ["guitar"] = new() { Partials = Plucked(9, 1.15, 0.5), Decay = 0.4, Release = 0.07 },
        ["mandolin"] = new() { Partials = Plucked(8, 1.1, 1.6), Decay = 1.6, Tremolo = 0.7, Rate = 12, Release = 0.08 },
        ["bass"] = new() { Partials = Plucked(6, 1.2, 0.7), Attack = 0.007, Decay = 0.55, Release = 0.06 },
        ["flute"] = new()
        {
            Partials = [[1, 1], [2, 0.22], [3, 0.09], [4, 0.02]],
            Noise = 0.05,
            Resonance = 4,
            Attack = 0.035,
            Decay = 2.5,
            Vibrato = 0.14,
        },
        ["clarinet"] = new()
        {
            Partials = [[1, 1], [2, 0.06], [3, 0.45], [4, 0.05], [5, 0.18], [7, 0.05]],
            Attack = 0.025,
            Decay = 1.5,
            Vibrato = 0.08,
            Release = 0.04,
        },
        ["trumpet"] = new()
        {
            Partials = Held(8, 1.1, 1),
            Attack = 0.025,
            Decay = 1.1,
            Glide = -0.6,
            Vibrato = 0.12,
            Release = 0.04,
        },

        // Two ranks, one tuned a little sharp, beat against each other.
        ["accordion"] = new() { Partials = [.. Held(7, 1.2, 1), .. Held(4, 1.4, 1.005)], Attack = 0.025, Release = 0.04 },
        ["strings"] = new() { Partials = [.. Held(5, 1.7, 1), .. Held(3, 1.7, 1.004)], Attack = 0.3, Release = 0.35 },

        ["kick"] = new() { Partials = [[1, 1]], Glide = 16, GlideTime = 0.06, Decay = 0.07, Release = 0.1 },
        ["conga"] = new() { Partials = [[1, 1], [1.6, 0.3, 0.03]], Glide = 3, Decay = 0.07, Release = 0.1 },
        ["woodblock"] = new() { Partials = [[1, 1], [2.6, 0.4, 0.01]], Attack = 0.001, Decay = 0.018 },
        ["brush"] = new() { Noise = 1, Decay = 0.05, Release = 0.1 },
        ["shaker"] = new() { Noise = 1, Resonance = 2, Attack = 0.012, Decay = 0.025 },
        ["tambourine"] = new()
        {
            Partials = [[0.83, 0.15], [1, 0.2], [1.19, 0.15], [1.41, 0.1]],
            Noise = 1,
            Resonance = 3,
            Decay = 0.055,
            Release = 0.1,
        },
    };

    /// <summary>The harmonics of a string: the higher, the weaker and the sooner gone.</summary>
    private static double[][] Plucked(int count, double dullness, double seconds) =>
        [.. Enumerable.Range(1, count).Select(n => new[] { n, Math.Pow(n, -dullness), n == 1 ? 0 : 2 * seconds / n })];

    /// <summary>
    /// Rows of two numbers carry no fade time, which AddPartial receives as 0 and treats as no
    /// fading, so only the instrument's envelope ends them. The tuning shifts the whole rank: at
    /// 440 Hz, ranks tuned 1 and 1.005 have fundamentals of 440 and 442.2 Hz and beat 2.2 times a
    /// second.
    /// </summary>
    private static double[][] Held(int count, double dullness, double tuning) =>
        [.. Enumerable.Range(1, count).Select(n => new[] { n * tuning, 0.6 * Math.Pow(n, -dullness) })];
}
