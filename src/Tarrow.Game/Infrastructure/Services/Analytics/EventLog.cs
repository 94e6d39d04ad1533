using System.Text.Json.Nodes;

namespace Tarrow.Infrastructure;

/// <summary>Where analytics end up: one line an event in the data folder. Nothing leaves the machine.</summary>
public sealed class EventLog
{
    public const string FileName = "events.jsonl";

    /// <summary>The moment to the millisecond, beside the whole-second "time" that older readers take.</summary>
    public const string ExactTimeFormat = "yyyy-MM-ddTHH:mm:ss.fff";

    /// <summary>A longer value is cut short, so that an event always stays one whole line of the capped file.</summary>
    private const int LongestValue = 1000;

    private readonly CappedFile _file = new(App.Storage, FileName);
    private EventParameter[] _user = [];

    /// <summary>The user's properties are written only with the first event after they have changed.</summary>
    public void Write(string name, EventParameter[] parameters, EventParameter[]? user = null)
    {
        var now = Calendar.Now;
        var line = new JsonObject
        {
            ["time"] = now.ToDateText(),
            ["timeMs"] = now.ToString(ExactTimeFormat, System.Globalization.CultureInfo.InvariantCulture),
            ["name"] = name,
            ["parameters"] = ToJson(parameters),
        };
        if (user is not null && !user.SequenceEqual(_user))
            line["user"] = ToJson(_user = user);
        _file.AppendLine(line.ToJsonString());
    }

    private static JsonObject ToJson(EventParameter[] parameters)
    {
        var json = new JsonObject();
        foreach (var (key, value) in parameters)
            json[key] = Shortened(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return json;
    }

    private static string Shortened(string text) =>
        text.Length <= LongestValue ? text : text[..Letters.WholeEnd(text, LongestValue)] + "…";
}
