using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>
/// A save opened for editing: the flat document of keys, with the player model that one key holds as text opened too,
/// so that an edit can reach any field of either.
/// </summary>
public sealed class HostileSave
{
    private const string ModelKey = SaveLoadService.Key;

    private HostileSave(JsonObject keys) => Keys = keys;

    public JsonObject Keys { get; }

    /// <summary>The player model, or none where the model's key holds no readable model.</summary>
    public JsonObject? Model => Keys[ModelKey] as JsonObject;

    public static HostileSave Open(string document)
    {
        var keys = JsonNode.Parse(document)!.AsObject();
        if (keys[ModelKey] is JsonValue text && text.TryGetValue(out string? model) && JsonNode.Parse(model) is JsonObject opened)
            keys[ModelKey] = opened;
        return new HostileSave(keys);
    }

    /// <summary>Every single key, and every field and list item of the model, in document order.</summary>
    public List<JsonNode> Places()
    {
        var places = new List<JsonNode>();
        foreach (var (name, value) in Keys)
        {
            if (value is not null)
                Walk(value, places, includeSelf: true);
        }

        return places;
    }

    public string Write()
    {
        var keys = Keys.DeepClone().AsObject();
        if (keys[ModelKey] is JsonObject model)
            keys[ModelKey] = model.ToJsonString();
        return keys.ToJsonString();
    }

    private static void Walk(JsonNode node, List<JsonNode> places, bool includeSelf = false)
    {
        if (includeSelf)
            places.Add(node);
        switch (node)
        {
            case JsonObject record:
                foreach (var (_, value) in record)
                {
                    if (value is not null)
                        Walk(value, places, includeSelf: true);
                }

                break;
            case JsonArray list:
                foreach (var item in list)
                {
                    if (item is not null)
                        Walk(item, places, includeSelf: true);
                }

                break;
        }
    }
}
