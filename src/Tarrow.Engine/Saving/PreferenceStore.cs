using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarrow.Engine;

/// <summary>Keys with a text or a number each. Reading a key as the other kind gives the fallback.</summary>
public sealed class PreferenceStore
{
    private static readonly JsonWriterOptions Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Dictionary<string, object> _values = [];

    /// <exception cref="JsonException">The text is not one flat object of texts and numbers.</exception>
    public static PreferenceStore Parse(string json) => Parse(json, refused: null);

    /// <param name="refused">Takes the keys that hold neither a text nor a finite number, which are then left out; without
    /// it, such a key makes the whole text unreadable.</param>
    /// <exception cref="JsonException">The text is not one flat object.</exception>
    public static PreferenceStore Parse(string json, List<string>? refused)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The save is not an object.");

        var store = new PreferenceStore();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            object? value = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString()!,
                JsonValueKind.Number when member.Value.TryGetDouble(out var number) && double.IsFinite(number) => number,
                _ => null,
            };
            if (value is not null)
                store._values[member.Name] = value;
            else if (refused is not null)
                refused.Add(member.Name);
            else
                throw new JsonException($"'{member.Name}' is neither a text nor a number.");
        }

        return store;
    }

    public IEnumerable<string> Keys => _values.Keys;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>Whether the key holds a number, as against a text or nothing.</summary>
    public bool HoldsNumber(string key) => _values.GetValueOrDefault(key) is double;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public double GetNumber(string key, double fallback = 0) => _values.GetValueOrDefault(key) as double? ?? fallback;

    public void Set(string key, string value) => _values[key] = value;

    public void Set(string key, double value) =>
        _values[key] =
            double.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"'{key}' must be finite.");

    public void Delete(string key) => _values.Remove(key);

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(16_384);
        using (var writer = new Utf8JsonWriter(buffer, Readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is double number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
