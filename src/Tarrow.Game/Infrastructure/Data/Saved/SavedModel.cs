using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarrow.Infrastructure;

/// <summary>
/// Reads and checks the saved model field by field, by what each field declares (<see cref="SavedAttribute"/>). A field
/// that holds the wrong kind of value, or a value outside its declaration, takes what a new model holds there, or the
/// nearest allowed value, and is named in one warning; the rest of the save is kept.
/// </summary>
public static class SavedModel
{
    private static readonly ConcurrentDictionary<JsonPropertyInfo, SavedAttribute?> Declarations = new();
    private static readonly ConcurrentDictionary<JsonTypeInfo, JsonPropertyInfo[]> Properties = new();

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static T Read<T>(string json) where T : class
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The document is not an object.");

        return (T)ReadRecord(document.RootElement, TypeOf(typeof(T)), "");
    }

    /// <summary>Brings every field into what it declares. Indexes into the design tables wait until those have loaded.</summary>
    /// <returns>Whether anything was mended.</returns>
    public static bool Mend(object model)
    {
        var mended = false;
        MendRecord(model, TypeOf(model.GetType()), "", ref mended);
        return mended;
    }

    /// <summary>Every saved field, by its path in the document, with its type and its declaration.</summary>
    public static IEnumerable<(string Path, Type Type, SavedAttribute? Declaration)> Fields(Type type, string path = "")
    {
        foreach (var property in Saved(TypeOf(type)))
        {
            var name = Join(path, property.Name);
            var info = TypeOf(property.PropertyType);
            yield return (name, property.PropertyType, DeclarationOf(property));
            var inner = info.Kind switch
            {
                JsonTypeInfoKind.Object => Fields(property.PropertyType, name),
                JsonTypeInfoKind.Enumerable when TypeOf(info.ElementType!).Kind == JsonTypeInfoKind.Object =>
                    Fields(info.ElementType!, $"{name}[]"),
                _ => [],
            };
            foreach (var field in inner)
                yield return field;
        }
    }

    /// <summary>Whether the type alone says what a field may hold, so that it needs no declaration.</summary>
    public static bool SaysAll(Type type) =>
        type == typeof(bool) || type == typeof(DateTime) || type.IsEnum || TypeOf(type).Kind == JsonTypeInfoKind.Object;

    private static object ReadRecord(JsonElement saved, JsonTypeInfo info, string path)
    {
        // A record that is built through its constructor is read whole, and its fields are then checked like any other's.
        if (info.CreateObject is null)
            return saved.Deserialize(info) ?? throw new JsonException("The record is null.");

        var record = info.CreateObject();
        foreach (var property in Saved(info))
        {
            if (!saved.TryGetProperty(property.Name, out var value))
                continue;

            var name = Join(path, property.Name);
            if (value.ValueKind == JsonValueKind.Null && property.IsSetNullable)
                property.Set!(record, null);
            else if (TryRead(value, property.PropertyType, property.CustomConverter, name, out var read))
                property.Set!(record, read);
            else
                Warn(name, value.GetRawText(), "is not of its kind", property.Get!(record));
        }

        return record;
    }

    private static bool TryRead(JsonElement saved, Type type, JsonConverter? converter, string name, out object? read)
    {
        var info = TypeOf(type);
        read = null;
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                if (saved.ValueKind != JsonValueKind.Object)
                    return false;
                try
                {
                    read = ReadRecord(saved, info, name);
                    return true;
                }
                catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
                {
                    return false;
                }
            case JsonTypeInfoKind.Enumerable:
                if (saved.ValueKind != JsonValueKind.Array)
                    return false;
                var list = (IList)info.CreateObject!();
                var index = 0;
                // An item that cannot be read is left missing, for the list's declaration to drop.
                foreach (var item in saved.EnumerateArray())
                    list.Add(TryRead(item, info.ElementType!, null, $"{name}[{index++}]", out var each) ? each : null);
                read = list;
                return true;
            default:
                try
                {
                    if (type == typeof(DateTime) && saved.ValueKind == JsonValueKind.String)
                    {
                        read = ReadDate(converter as JsonConverter<DateTime>, saved, name);
                        return true;
                    }

                    read = converter is JsonConverter<DateTime> dates ? ReadDate(dates, saved) : saved.Deserialize(info);
                    return read is not null;
                }
                catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
                {
                    return false;
                }
        }
    }

    // A date that does not read is now, or what the field's own reader makes of it, and is named.
    private static DateTime ReadDate(JsonConverter<DateTime>? converter, JsonElement saved, string name)
    {
        var text = saved.GetString();
        if (DataExtensions.TryParseDate(text, out var date))
            return date;

        var taken = converter is null ? Engine.Calendar.Now : ReadDate(converter, saved);
        DataExtensions.ReportUnreadable(name, text, taken.ToDateText());
        return taken;
    }

    private static DateTime ReadDate(JsonConverter<DateTime> converter, JsonElement saved)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(saved.GetRawText()));
        reader.Read();
        return converter.Read(ref reader, typeof(DateTime), DataExtensions.SavedOptions);
    }

    private static void MendRecord(object record, JsonTypeInfo info, string path, ref bool mended)
    {
        // A record built through its constructor cannot be changed afterwards; where it is saved, its reader judges it.
        if (info.CreateObject is null)
            return;

        object? fresh = null;
        foreach (var property in Saved(info))
        {
            var name = Join(path, property.Name);
            var value = property.Get!(record);
            var kind = TypeOf(property.PropertyType);
            if (value is null)
            {
                if (property.IsSetNullable)
                    continue;

                fresh ??= New(info);
                property.Set!(record, value = property.Get!(fresh));
                Warn(name, "null", "is missing", value);
                mended = true;
            }

            if (kind.Kind == JsonTypeInfoKind.Object)
            {
                MendRecord(value!, kind, name, ref mended);
                continue;
            }

            if (property.PropertyType.IsEnum && !Enum.IsDefined(property.PropertyType, value!))
            {
                fresh ??= New(info);
                var replaced = property.Get!(fresh);
                Warn(name, Text(Convert.ToInt64(value, CultureInfo.InvariantCulture)), "is out of range", replaced);
                property.Set!(record, replaced);
                mended = true;
            }

            if (DeclarationOf(property) is { } declaration && (!declaration.NeedsTables || Services.Tables.IsLoaded))
            {
                var before = value;
                var reason = declaration.Mend(ref value, () => property.Get!(fresh ??= New(info)), record);
                if (reason is not null)
                {
                    if (value is IList)
                        SaveMends.Report(name, "a list", $"The saved {name} {reason}.");
                    else
                        Warn(name, Text(before), reason, value);
                    property.Set!(record, value);
                    mended = true;
                }
            }

            if (kind.Kind == JsonTypeInfoKind.Enumerable && TypeOf(kind.ElementType!).Kind == JsonTypeInfoKind.Object)
            {
                var index = 0;
                foreach (var item in (IList)value!)
                    MendRecord(item, TypeOf(kind.ElementType!), $"{name}[{index++}]", ref mended);
            }
        }
    }

    // What a new model holds in such a record: one built with its defaults, or through its constructor from none.
    private static object New(JsonTypeInfo info) =>
        info.CreateObject?.Invoke() ?? JsonSerializer.Deserialize("{}", info)!;

    // A member that is ignored, or only read, is no part of the document.
    private static JsonPropertyInfo[] Saved(JsonTypeInfo info) =>
        Properties.GetOrAdd(info, static info => [.. info.Properties.Where(property => property is { Get: not null, Set: not null })]);

    private static SavedAttribute? DeclarationOf(JsonPropertyInfo property) =>
        Declarations.GetOrAdd(property, static property => property.AttributeProvider is MemberInfo member
            ? member.GetCustomAttribute<SavedAttribute>()
            : property.DeclaringType.GetField(property.Name)?.GetCustomAttribute<SavedAttribute>());

    private static void Warn(string name, string saved, string reason, object? mended) =>
        SaveMends.Report(name, saved, $"The saved {name} of {Log.Quote(saved)} {reason} and is now {Log.Quote(Text(mended))}.");

    private static string Text(object? value) => value switch
    {
        null => "null",
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        DateTime date => date.ToDateText(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        string text => text,
        _ => "a new one",
    };

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static JsonTypeInfo TypeOf(Type type) => DataExtensions.SavedOptions.GetTypeInfo(type);
}
