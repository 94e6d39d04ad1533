using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarrow.GameData;

/// <summary>Turns a table's name into its records, on any thread. A bad table throws a <see cref="ContentException"/>.</summary>
public interface ITableParseService : IService
{
    IReadOnlyList<T> GetRows<T>(string sheetName);

    /// <summary>The first row of a table that holds one record.</summary>
    T GetSingle<T>(string sheetName);

    /// <summary>
    /// What the rows of a table hold that the reader passes over: each member that names no field of the record, as a
    /// misspelt one does, leaving the field that it meant at zero.
    /// </summary>
    IReadOnlyList<string> Slips<T>(string sheetName) => [];
}

/// <summary>Reads content/tables, where each table is a JSON array of rows.</summary>
public sealed class TableParseService(ContentLibrary content) : ITableParseService
{
    /// <summary>The table of all texts. It is kept as one file for each area in content/texts, joined in order of name.</summary>
    public const string Texts = "Localization";

    public TableParseService() : this(Content.Library)
    {
    }

    public static string PathOf(string sheetName) => $"tables/{sheetName}.json";

    public IReadOnlyList<T> GetRows<T>(string sheetName) =>
        sheetName == Texts ? content.Cached(Texts, JoinTexts<T>) : ReadFile<T>(PathOf(sheetName));

    public T GetSingle<T>(string sheetName) => content.Load(PathOf(sheetName), ParseFirstRow<T>).Value!;

    public IReadOnlyList<T> ReadFile<T>(string path) => content.Load(path, ParseRows<T>);

    public IReadOnlyList<string> Slips<T>(string sheetName) => sheetName == Texts
        ? []
        : content.Cached($"slips in {PathOf(sheetName)}", () => UnknownMembers(PathOf(sheetName), typeof(T), content.ReadText(PathOf(sheetName))));

    private static string[] UnknownMembers(string path, Type record, string json)
    {
        using var table = JsonDocument.Parse(json);
        return table.RootElement.ValueKind != JsonValueKind.Array ? [] :
        [
            .. from row in table.RootElement.EnumerateArray().Index()
               where row.Item.ValueKind == JsonValueKind.Object
               from member in row.Item.EnumerateObject()
               where record.GetField(member.Name) is null
               select $"content/{path}: row {row.Index + 1} has the unknown member \"{Log.Quote(member.Name)}\", which is passed over",
        ];
    }

    private T[] JoinTexts<T>() => content.List("texts").Any()
        ? [.. content.List("texts").SelectMany(ReadFile<T>)]
        : throw new ContentException("texts", "the folder is missing");

    private static T[] ParseRows<T>(string json)
    {
        var rows = JsonSerializer.Deserialize(json, TypeInfo<T[]>()) ?? throw new JsonException("The table is not an array.");
        var empty = Array.FindIndex(rows, row => row is null);
        return empty < 0 ? rows : throw new JsonException($"Row {empty + 1} is not an object.");
    }

    private static StrongBox<T> ParseFirstRow<T>(string json)
    {
        using var table = JsonDocument.Parse(json);
        if (table.RootElement.ValueKind != JsonValueKind.Array || table.RootElement.GetArrayLength() == 0)
            throw new JsonException("The table must be an array with one row.");

        return new StrongBox<T>(table.RootElement[0].Deserialize(TypeInfo<T>())!);
    }

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)TableJson.Default.Options.GetTypeInfo(typeof(T));
}
