/*
 * Describes the JSON of one kitchen and reads it through source-generated serialization. Parse
 * applies the KitchenJson options: camel-case names, enums as strings, points as arrays of two
 * numbers, and an exception for an unknown member or a missing parameter that has no default.
 * Ingredients and stations refer to each other by TechName strings, which stay unchecked here and
 * are resolved when KitchenTemplate builds its items.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarrow.Levels;

/// <summary>A file of content/kitchens as it is written; docs/content.md explains each member.</summary>
public sealed record KitchenFile(KitchenFile.IngredientEntry[] Ingredients, KitchenFile.StationEntry[] Stations, string[] Recipes)
{
    /// <summary>
    /// JSON that is just null gives the FormatException; malformed JSON throws a JsonException from
    /// the serializer instead.
    /// </summary>
    public static KitchenFile Parse(string json) =>
        JsonSerializer.Deserialize(json, KitchenJson.Default.KitchenFile) ?? throw new FormatException("The kitchen is empty.");

    public sealed record IngredientEntry(
        string TechName,
        IngredientEnum Kind,
        int Unlock = 0,
        Vector2? Source = null,
        string[]? On = null,
        float Thickness = 0,
        string? ServedIn = null);

    public sealed record StationEntry(
        FoodProcessor.FoodProcessors Kind,
        Vector2[] Positions,
        string TechName = "",
        string? Cooks = null,
        string[]? Takes = null,
        bool Burns = false,
        Vector2[]? Places = null,
        Vector2? Hob = null,
        Vector2? Ring = null,
        string? Sound = null,
        bool SharesPicture = false)
    {
        /// <summary>Each upgrade adds a copy, or two where there are six positions.</summary>
        public int Copies(int index) => Math.Min(Positions.Length, (Positions.Length == 6 ? 2 : 1) * (index + 1));

        /// <summary>
        /// One more dish for each upgrade, up to the number of places: two places give 1, 2 and 2
        /// dishes for indexes 0, 1 and 2. A station without places gives 0.
        /// </summary>
        public int DishesAtOnce(int index) => Math.Min(Places?.Length ?? 0, index + 1);
    }

    internal sealed class PointConverter : JsonConverter<Vector2>
    {
        /// <summary>
        /// The pattern matches exactly two numbers, so [1] and [1, 2, 3] both throw.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize(ref reader, KitchenJson.Default.SingleArray) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonException("A point is written [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, [value.X, value.Y], KitchenJson.Default.SingleArray);
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(KitchenFile.PointConverter)])]
[JsonSerializable(typeof(KitchenFile))]
[JsonSerializable(typeof(float[]))]
internal sealed partial class KitchenJson : JsonSerializerContext;
