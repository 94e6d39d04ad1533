using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarrow.Engine;

/// <summary>A tune or a sound effect as written under content/audio. The notation is told in docs/audio.md.</summary>
internal sealed class Score
{
    public string About { get; set; } = "";
    public double SecondsPerBar { get; set; }
    public int BeatsPerBar { get; set; } = 4;

    /// <summary>How late the second half of each beat comes, as a share of the beat: 0.17 is a triplet feel.</summary>
    public double Swing { get; set; }

    public bool Loop { get; set; }
    public float Reverb { get; set; }

    /// <summary>The finished sound is scaled so that its loudest sample is this high.</summary>
    public float Peak { get; set; } = 0.8f;

    public string[] Chords { get; set; } = [];
    public Dictionary<string, Instrument> Instruments { get; set; } = [];
    public Track[] Tracks { get; set; } = [];

    public static Score Parse(string json)
    {
        Score? score;
        try
        {
            score = JsonSerializer.Deserialize(json, ScoreJson.Default.Score);
        }
        catch (JsonException fault)
        {
            throw new FormatException($"Not a score (line {fault.LineNumber + 1}): {fault.Message}", fault);
        }

        return score switch
        {
            null or { Tracks: [] } => throw new FormatException("A score needs at least one track."),
            { SecondsPerBar: <= 0 or > 30 } => throw new FormatException("secondsPerBar must be above 0 and at most 30."),
            { BeatsPerBar: < 1 } => throw new FormatException("beatsPerBar must be at least 1."),
            { Swing: < 0 or >= 0.5 } => throw new FormatException("swing must be at least 0 and below 0.5."),
            { Peak: <= 0 or > 1 } => throw new FormatException("peak must be above 0 and at most 1."),
            _ => score,
        };
    }

    /// <summary>The time at which a position, counted in bars, is played.</summary>
    public double SecondsAt(double bars)
    {
        var beats = bars * BeatsPerBar;
        var late = Swing * (1 - Math.Abs(2 * (beats - Math.Floor(beats)) - 1));
        return (beats + late) * SecondsPerBar / BeatsPerBar;
    }

    public Instrument InstrumentOf(Track track) =>
        Instruments.GetValueOrDefault(track.Instrument)
        ?? Band.Instruments.GetValueOrDefault(track.Instrument)
        ?? throw new FormatException($"There is no instrument \"{track.Instrument}\".");
}

/// <summary>What one instrument plays.</summary>
internal sealed class Track
{
    public string Instrument { get; set; } = "";
    public float Volume { get; set; } = 1;

    /// <summary>The pitch of hits, and the lowest pitch for a chord or its root.</summary>
    public string Pitch { get; set; } = "C4";

    /// <summary>The bar, counted from 1, from which the notes play once. Without it they repeat through the piece.</summary>
    public int? From { get; set; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public double Strum { get; set; }

    public string[] Notes { get; set; } = [];

    /// <summary>A number of hits at random times, for crackles and bubbles.</summary>
    public int Scatter { get; set; }

    /// <summary>How many semitones above <see cref="Pitch"/> a scattered hit may lie.</summary>
    public int Spread { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Score))]
internal sealed partial class ScoreJson : JsonSerializerContext;
