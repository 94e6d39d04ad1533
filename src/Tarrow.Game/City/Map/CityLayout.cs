using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarrow.City;

/// <summary>Where everything stands in one city, in pixels from the top left corner of its street.</summary>
/// <param name="Distance">Panels that scroll more slowly than the street. Each lies where its view box says.</param>
public sealed record CityLayout(
    float Width,
    string Sky,
    string[] Distance,
    string[] Street,
    CityLayout.Lot[] Lots,
    CityLayout.Prop[] Props,
    CityLayout.Glider[] Gliders,
    CityLayout.Glider[] DistantGliders,
    CityLayout.Walk[] Walks)
{
    public static CityLayout Of(int indexCity) => Of(Content.Library, indexCity);

    public static CityLayout Of(ContentLibrary content, int indexCity) =>
        content.Load($"cities/{indexCity}.json", json => JsonSerializer.Deserialize(json, CityJson.Default.CityLayout)!);

    public static Lot LotOf(RestaurantType type) =>
        Of(RestaurantManager.GetRestaurantSettings(type).IndexCity).Lots.First(lot => lot.Restaurant == type);

    /// <summary>The renovation details of a building, back to front. Most buildings have none.</summary>
    public static DetailSpot[] DetailsOf(RestaurantType type) => Details(Content.Library).GetValueOrDefault(type, []);

    public static IReadOnlyDictionary<RestaurantType, DetailSpot[]> Details(ContentLibrary content) =>
        content.Load("cities/details.json", json => JsonSerializer.Deserialize(json, CityJson.Default.Details)!);

    /// <summary>The middle of a building's doorstep.</summary>
    public sealed record Lot(RestaurantType Restaurant, float X, float Y);

    /// <summary>Something that stands in front of the traffic, such as a tree.</summary>
    public sealed record Prop(string Picture, float X, float Y, float Scale);

    /// <param name="Y">The line that the picture's lower edge follows.</param>
    /// <param name="Pause">The longest wait before a passage, in seconds.</param>
    public sealed record Glider(string Picture, float Y, float From, float To, float Seconds, float Pause, float Scale = 1);

    public sealed record Walk(float Y, float From, float To);

    /// <summary>The middle of a detail, measured from the building's doorstep.</summary>
    public sealed record DetailSpot(RestaurantDetailType Detail, float X, float Y);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectRequiredConstructorParameters = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(CityLayout))]
[JsonSerializable(typeof(Dictionary<RestaurantType, CityLayout.DetailSpot[]>), TypeInfoPropertyName = "Details")]
internal sealed partial class CityJson : JsonSerializerContext;
