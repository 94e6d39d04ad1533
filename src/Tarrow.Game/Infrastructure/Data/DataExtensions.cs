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

    /// <summary>Reads a document as a save is read, field by field, mending and naming what it must.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static T ToDeserialized<T>(this string json) where T : class => SavedModel.Read<T>(json);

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

    /// <summary>Reads a saved date; text that is not one counts as now, and is reported as a mend of that field.</summary>
    /// <param name="field">The key or field that held the text, by its path in the save.</param>
    public static DateTime ToDateTime(this string? text, string field)
    {
        if (TryParseDate(text, out var date))
            return date;

        var now = Calendar.Now;
        ReportUnreadable(field, text, now.ToDateText());
        return now;
    }

    /// <summary>Names a saved date that does not read, and what it is taken as instead, on the channel of mends.</summary>
    public static void ReportUnreadable(string field, string? text, string taken) =>
        SaveMends.Report(field, text ?? "",
            $"Date time parse problem. Reason - the saved {field} is not a saved date and is now {Log.Quote(taken)}. "
            + $"Problem data - {Log.Quote(text)}");

    private static JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)Types.Options.GetTypeInfo(typeof(T));

    private sealed class DateConverter : JsonConverter<DateTime>
    {
        // The model's reader names a date that does not read by its field; a record read whole fails as a whole.
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            TryParseDate(reader.GetString(), out var date) ? date : throw new JsonException("The text is not a saved date.");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToDateText());
    }

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(PlayerProgress))]
    private sealed partial class SavedTypes : JsonSerializerContext;
}
