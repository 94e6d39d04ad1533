namespace Tarrow.Engine;

/// <summary>Note and chord names. A pitch is a count of semitones in which middle C, "C4", is 60.</summary>
internal static class Pitches
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6, 9],
    };

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    public static int Parse(string note) =>
        Split(note) is (var semitone, [>= '0' and <= '9' and var octave])
            ? semitone + 12 * (octave - '0' + 1)
            : throw new FormatException($"\"{note}\" is not a note such as C4, F#5 or Bb3.");

    /// <summary>The tones of a chord, stacked on the first root at or above <paramref name="lowest"/>.</summary>
    public static int[] Chord(string name, int lowest) =>
        Split(name) is var (root, quality) && Qualities.TryGetValue(quality, out var steps)
            ? [.. steps.Select(step => InOctaveFrom(lowest, root) + step)]
            : throw new FormatException($"\"{name}\" is not a chord such as C, Am, G7 or Fmaj7.");

    public static int InOctaveFrom(int lowest, int pitch) => lowest + ((pitch - lowest) % 12 + 12) % 12;

    private static (int Semitone, string Suffix)? Split(string name)
    {
        var natural = name is [>= 'A' and <= 'G' and var letter, ..] ? "C D EF G A B".IndexOf(letter) : -1;
        return name switch
        {
            _ when natural < 0 => null,
            [_, '#', .. var suffix] => (natural + 1, suffix),
            [_, 'b', .. var suffix] => (natural - 1, suffix),
            _ => (natural, name[1..]),
        };
    }
}
