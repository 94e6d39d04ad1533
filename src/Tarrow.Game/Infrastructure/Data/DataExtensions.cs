using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarrow.Infrastructure;

/// <summary>The text forms of saved documents and saved dates.</summary>
public static partial class DataExtensions
{
    /// <summary>The date of something that has not happened yet.</summary>
    public static readonly DateTime Never = DateTime.MinValue;

    // Sortable, and the same under every regional setting.
    private const string DateFormat = "s";

    private static readonly SavedTypes Types = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new DateConverter() },
    });

    /// <summary>The options by which the saved model is read and written.</summary>
    internal static JsonSerializerOptions SavedOptions => Types.Options;

    public static string ToJson<T>(this T record) => JsonSerializer.Serialize(record, TypeOf<T>());

    /// <exception cref="JsonException">The text is not a document of this type.</exception>
    public static T ToDeserialized<T>(this string json) =>
        JsonSerializer.Deserialize(json, TypeOf<T>()) ?? throw new JsonException("The document is null.");

    /// <summary>Whether the text is empty, or an object with none of the type's fields, as a foreign document is.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static bool HoldsNoFieldOf<T>(this string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return true;

        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return false;

        var fields = TypeOf<T>().Properties.Select(field => field.Name).ToHashSet();
        return !document.RootElement.EnumerateObject().Any(member => fields.Contains(member.Name));
    }

    /// <summary>The one form in which dates are saved, in the model and in single keys.</summary>
    public static string ToDateText(this DateTime date) => date.ToString(DateFormat);

    public static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, null, default, out date);

    /// <summary>Reads a saved date; text that is not one counts as now.</summary>
    public static DateTime ToDateTime(this string? text)
    {
        if (TryParseDate(text, out var date))
            return date;

        Log.Warning($"Date time parse problem. Reason - not a saved date. Problem data - {Log.Quote(text)}");
        return Calendar.Now;
    }

    private static JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)Types.Options.GetTypeInfo(typeof(T));

    private sealed class DateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString().ToDateTime();

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToDateText());
    }

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(PlayerProgress))]
    private sealed partial class SavedTypes : JsonSerializerContext;
}
