/*
 * Renders tiny scores and checks the samples themselves, by pitch, length and equality. Score
 * wraps notes and chords in a two-second bar played by a pure sine, which lets Hertz find the
 * pitch by counting sign changes. Faulty scores must fail with a telling message in both Render
 * and Check.
 */
namespace Tarrow.Engine.Tests;

public sealed class SynthesiserTests
{
    /// <summary>
    /// Samples in one second, so positions in the output can be written as times.
    /// </summary>
    private const int Second = Synthesiser.SampleRate;

    /// <summary>
    /// A dash holds the note before it and a dot is a rest. Digits count steps from the chord's
    /// root: 3 in Am is C, 523 Hz. The comma lowers by an octave, so 5 in F#7 is C sharp at 277 Hz,
    /// and 8 in D is the upper D at 587 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4 A5", "", 440, 880)]
    [InlineData("A3 -", "", 220, 220)]
    [InlineData("Bb4 .", "", 466, 0)]
    [InlineData("1 3", "Am", 440, 523)]
    [InlineData("5, 8", "F#7 D", 277, 587)]
    public void Each_sign_sounds_its_pitch_for_its_share_of_the_bar(string notes, string chords, int firstHertz, int secondHertz)
    {
        var samples = Synthesiser.Render(Score(notes, chords));

        // Two signs share the two-second bar, one second each. Measuring from 0.25 to 0.75 of each
        // second keeps clear of the change between them.
        Assert.InRange(Hertz(samples, from: Second / 4), firstHertz - 2, firstHertz + 2);
        Assert.InRange(Hertz(samples, from: Second + Second / 4), secondHertz - 2, secondHertz + 2);
    }

    [Fact]
    public void A_loop_is_as_long_as_its_bars_and_rings_over_into_its_beginning()
    {
        // Two bars make four seconds. A4 fills the last one, so sound in the first samples can
        // only be its tail, wrapped round.
        var samples = Synthesiser.Render(Score(". | . A4"));

        Assert.Equal(4 * Second, samples.Length);
        Assert.True(samples[..100].Max() > 0.5f);
    }

    [Fact]
    public void Noise_comes_out_the_same_on_any_thread()
    {
        const string recipe = """{ "secondsPerBar": 1, "tracks": [{ "instrument": "brush", "scatter": 20, "spread": 12 }] }""";
        // Renders in parallel, so noise drawn from a generator shared between threads would show
        // up as differing samples.
        var renders = Enumerable.Repeat(recipe, 3).AsParallel().Select(Synthesiser.Render).ToList();

        Assert.All(renders, render => Assert.True(render.SequenceEqual(renders[0])));
    }

    /// <summary>
    /// The lone quote ends the JSON string early, so the text cannot be parsed; the lone dot parses
    /// but leaves nothing to hear.
    /// </summary>
    [Theory]
    [InlineData("H4", "", "\"H4\" is not a note")]
    [InlineData("1", "Cx", "\"Cx\" is not a chord")]
    [InlineData("*", "", "the score has none")]
    [InlineData("1 | 1", "C | F | G", "do not fit a piece of 3")]
    [InlineData(".", "", "no sound")]
    [InlineData("\"", "", "Not a score")]
    public void A_faulty_score_says_what_is_wrong(string notes, string chords, string message)
    {
        Assert.Contains(message, Assert.Throws<FormatException>(() => Synthesiser.Render(Score(notes, chords))).Message);
        // The check at the start finds the same fault without making the sound.
        Assert.Contains(message, Assert.Throws<FormatException>(() => Synthesiser.Check(Score(notes, chords))).Message);
    }

    /// <summary>
    /// Inserts both texts unescaped, which the case of the lone quote relies on.
    /// </summary>
    private static string Score(string notes, string chords = "") =>
        $$"""
        {
          "secondsPerBar": 2, "loop": true, "chords": ["{{chords}}"],
          "instruments": { "sine": { "partials": [[1, 1]] } },
          "tracks": [{ "instrument": "sine", "notes": ["{{notes}}"] }]
        }
        """;

    /// <summary>Half a second holds as many changes of sign as the tone has cycles in a second.</summary>
    private static int Hertz(float[] samples, int from) =>
        Enumerable.Range(from, Second / 2).Count(i => samples[i] < 0 != samples[i + 1] < 0);
}
