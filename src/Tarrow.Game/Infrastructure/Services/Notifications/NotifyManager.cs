/*
 * Writes a JSON file of the reminders that would be due, from entries built once out of the table,
 * a short and a long one per row. Schedule asks a NotificationPlan for the time of each entry, and
 * Write replaces the list in the file. Creation, losing focus and quitting write the full
 * schedule, and gaining focus writes an empty one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarrow.Infrastructure;

/// <summary>Keeps the schedule of reminders in the data folder: filled when the player leaves, emptied on their return.</summary>
public sealed class NotifyManager : Node
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>
    /// The texts are localized here, so a later change of language does not reach them.
    /// </summary>
    private readonly Entry[] _entries =
        [.. Services.Tables.LocalNotificationData.SelectMany(row => new[] { EntryOf(row, "short"), EntryOf(row, "long") })];

    protected override void OnCreated()
    {
        App.FocusChanged.Listen(this, focused => Write(focused ? [] : Schedule()));
        App.Quitting.Listen(this, () => Write(Schedule()));
        Write(Schedule());
    }

    private static Entry EntryOf(LocalNotificationData row, string length) => new(row.NotifyType, length == "long",
        Extension.Localized($"{row.Trigger}_title_{length}"), Extension.Localized($"{row.Trigger}_text_{length}"));

    private static void Write(JsonArray notifications)
    {
        var schedule = new JsonObject
        {
            ["channel"] = "DefaultChannel",
            ["description"] = "Generic notifications",
            ["notifications"] = notifications,
        };
        try
        {
            App.Storage.Write(FileName, schedule.ToJsonString(Readable));
        }
        catch (IOException fault)
        {
            Log.Warning($"The reminders could not be written: {fault.Message}");
        }
    }

    private JsonArray Schedule()
    {
        // Made anew each time, because a plan fixes its "now" and counts the reminders it has
        // moved out of the night. Three such reminders get 0, 30 and 60 extra minutes, in the
        // order of the entries.
        var plan = new NotificationPlan();
        var notifications = new JsonArray();
        foreach (var entry in _entries)
        {
            if (plan.FireTime(entry.Type, entry.IsLong) is { } time)
                notifications.Add(entry.ToJson(time));
        }

        return notifications;
    }

    private sealed record Entry(NotifyType Type, bool IsLong, string Title, string Content)
    {
        public JsonNode ToJson(DateTime time) =>
            new JsonObject { ["time"] = time.ToDateText(), ["title"] = Title, ["text"] = Content };
    }
}
