/*
 * Turns a JSON object of named clips into the motion data that a Rig samples while drawing.
 * ParseAll builds one RigClip per member, and the constructor checks and unpacks its timing,
 * visibility and tracks. After that nothing changes, so Shows and PoseOf only look up a part by
 * its id, and PoseOf computes a pose for the progress it is given.
 */
using System.Text.Json;

namespace Tarrow.Engine;

/// <summary>How one clip moves, shows and hides the parts of a <see cref="Rig"/>.</summary>
public sealed class RigClip
{
    /// <summary>
    /// The order is a contract with PoseOf, which reads the slots by number: index 2 is rotation, 6
    /// is alpha.
    /// </summary>
    private static readonly string[] Channels = ["x", "y", "rotation", "scale", "scaleX", "scaleY", "alpha"];

    private readonly Dictionary<string, float[]?[]> _tracks = [];
    private readonly Dictionary<string, bool> _visibility = [];

    private RigClip(string name, JsonElement json)
    {
        // Read ahead of the loop because "loop" and "events" refine an existing Clip, in whichever
        // order the members come.
        var length = json.GetProperty("length").GetSingle();
        Clip = new Clip(name, length > 0 ? length : throw new FormatException($"Clip '{name}' needs a length above 0."));
        foreach (var member in json.EnumerateObject())
        {
            switch (member.Name)
            {
                case "loop":
                    Clip = Clip with { Loops = member.Value.GetBoolean() };
                    break;
                case "events":
                    Clip = member.Value.EnumerateObject()
                        .Aggregate(Clip, (clip, e) => clip.WithEvent(e.Value.GetSingle(), e.Name));
                    break;
                case "show" or "hide":
                    foreach (var part in member.Value.EnumerateArray())
                        _visibility[part.GetString()!] = member.Name == "show";
                    break;
                case "tracks":
                    _tracks = member.Value.EnumerateObject().ToDictionary(part => part.Name, part => ReadTrack(part.Value));
                    break;
                case not "length":
                    throw new FormatException($"Clip '{name}' has the unknown member '{member.Name}'.");
            }
        }
    }

    public Clip Clip { get; }

    public static Dictionary<string, RigClip> ParseAll(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().ToDictionary(clip => clip.Name, clip => new RigClip(clip.Name, clip.Value));
    }

    /// <summary>
    /// Null means the clip does not mention the part, and Rig then uses the visibility from the
    /// SVG.
    /// </summary>
    internal bool? Shows(string part) => _visibility.TryGetValue(part, out var shown) ? shown : null;

    internal Pose PoseOf(string part, float progress)
    {
        if (!_tracks.TryGetValue(part, out var track))
            return Pose.Rest;

        // A missing channel rests at 0, or at 1 for scales and alpha. Scales multiply: scale 2
        // with scaleX 0.5 gives (1, 2).
        return new Pose(new Vector2(At(0, 0), At(1, 0)), At(2, 0), At(3, 1) * new Vector2(At(4, 1), At(5, 1)), At(6, 1));

        float At(int channel, float rest) => track[channel] is { } keys ? Easing.Through(progress, keys) : rest;
    }

    private static float[]?[] ReadTrack(JsonElement json)
    {
        var track = new float[]?[Channels.Length];
        foreach (var channel in json.EnumerateObject())
        {
            var index = Array.IndexOf(Channels, channel.Name);
            if (index < 0 || channel.Value.GetArrayLength() == 0)
                throw new FormatException($"'{channel.Name}' is not a channel with keys.");
            track[index] = [.. channel.Value.EnumerateArray().Select(key => key.GetSingle())];
        }

        return track;
    }
}
