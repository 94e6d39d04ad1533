/*
 * Turns a score's bars of signs into timed tones. The constructor fixes the length in bars, and
 * Signs places each sign in bar units. Written converts those places to seconds and pitches, while
 * Scattered adds tones that follow no notation. Both draw on the one _hiss as the result is
 * enumerated, so the order in which tracks are read affects their values, and a misfit track
 * throws only then.
 */
namespace Tarrow.Engine;

/// <summary>One note to play, in seconds.</summary>
internal readonly record struct Tone(double Start, double Length, int Pitch, float Level);

/// <summary>Reads a score's notation into tones.</summary>
internal sealed class Arrangement
{
    private const float SoftHit = 0.45f;

    private readonly Score _score;
    private readonly string[][] _chords;
    private readonly int _bars;
    private readonly Hiss _hiss = new(1);

    public Arrangement(Score score)
    {
        _score = score;
        _chords = Bars(score.Chords);
        // Chords decide the length when there are some; otherwise the track that reaches furthest
        // does, with one bar as the least.
        _bars = Math.Max(1, _chords.Length > 0 ? _chords.Length : score.Tracks.Max(LastBar));
    }

    public double Seconds => _bars * _score.SecondsPerBar;

    public IEnumerable<Tone> Tones(Track track) => Written(track).Concat(Scattered(track));

    /// <summary>
    /// A line's end also ends a bar. Empty bars are dropped, so a silent one has to be written as
    /// ".".
    /// </summary>
    private static string[][] Bars(string[] lines) =>
    [
        .. string.Join('|', lines)
            .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
    ];

    /// <summary>
    /// From counts from 1: two bars from bar 3 end with bar 4.
    /// </summary>
    private static int LastBar(Track track) => (track.From ?? 1) - 1 + Bars(track.Notes).Length;

    /// <summary>Every sign of a track with its place in bars. The signs of a bar share it evenly.</summary>
    private List<(string Sign, double Start, double End)> Signs(Track track)
    {
        var bars = Bars(track.Notes);
        if (bars.Length == 0)
        {
            return [];
        }

        // Without From a track repeats to fill the piece, so 4 bars fit 8 but 3 do not. With From
        // it plays once and must end within the piece.
        if (track.From < 1 || LastBar(track) > _bars || (track.From is null && _bars % bars.Length != 0))
        {
            throw new FormatException($"The {bars.Length} bars of \"{track.Instrument}\" do not fit a piece of {_bars}.");
        }

        List<(string Sign, double Start, double End)> signs = [];
        var first = (track.From ?? 1) - 1;
        for (var bar = first; bar < (track.From is null ? _bars : first + bars.Length); bar++)
        {
            var written = bars[(bar - first) % bars.Length];
            for (var i = 0; i < written.Length; i++)
            {
                var end = bar + (i + 1.0) / written.Length;
                // A hold stretches the sign before it, even across a bar line.
                if (written[i] == "-" && signs.Count > 0)
                {
                    signs[^1] = signs[^1] with { End = end };
                }
                else
                {
                    signs.Add((written[i], bar + (double)i / written.Length, end));
                }
            }
        }

        return signs;
    }

    private IEnumerable<Tone> Written(Track track)
    {
        foreach (var (sign, from, to) in Signs(track))
        {
            var start = _score.SecondsAt(from);
            var length = _score.SecondsAt(to) - start;

            // No player strikes two notes alike.
            var level = (sign == "o" ? SoftHit : 1) * (float)(0.85 + 0.15 * _hiss.Next());
            foreach (var pitch in PitchesOf(sign, from, Pitches.Parse(track.Pitch)))
            {
                yield return new Tone(start, length, pitch, level);
                // Length stays the same, so a strummed note also ends later.
                start += track.Strum;
            }
        }
    }

    private IEnumerable<Tone> Scattered(Track track)
    {
        for (var i = 0; i < track.Scatter; i++)
        {
            var pitch = Pitches.Parse(track.Pitch) + (int)(_hiss.Next() * (track.Spread + 1));
            yield return new Tone(_hiss.Next() * Seconds, 0, pitch, (float)(0.2 + 0.8 * _hiss.Next()));
        }
    }

    /// <summary>
    /// "*" is sorted so that a strum runs upwards.
    /// </summary>
    private IEnumerable<int> PitchesOf(string sign, double at, int lowest) => sign switch
    {
        "." => [],
        "x" or "o" => [lowest],
        "*" => ChordAt(at, lowest).Select(pitch => Pitches.InOctaveFrom(lowest, pitch)).Order(),
        "1" => [ChordAt(at, lowest)[0]],
        "3" => [ChordAt(at, lowest)[1]],
        "5" => [ChordAt(at, lowest)[2]],
        "5," => [ChordAt(at, lowest)[2] - 12],
        "8" => [ChordAt(at, lowest)[0] + 12],
        _ => sign.Split('+').Select(Pitches.Parse),
    };

    private int[] ChordAt(double at, int lowest)
    {
        if (_chords.Length == 0)
        {
            throw new FormatException("A track follows the chords, but the score has none.");
        }

        var bar = _chords[(int)at];
        // With two chords, place 2.75 gives 1.5, hence the second. The small addition keeps a
        // rounded-down third, such as 0.9999999, from picking the chord before.
        return Pitches.Chord(bar[(int)(at % 1 * bar.Length + 1e-6)], lowest);
    }
}
