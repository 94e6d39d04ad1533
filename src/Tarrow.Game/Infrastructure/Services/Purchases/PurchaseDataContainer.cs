/*
 * Holds the products read from a JSON file and answers lookups by product id and by booster pack.
 * The serializer fills the public fields by name and rejects properties that it does not know, so
 * a field and its entry in the file must be renamed together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarrow.Infrastructure;

/// <summary>The product catalogue.</summary>
public sealed partial class PurchaseDataContainer
{
    public const string Path = "PurchaseData.json";

    public List<PurchaseData> PurchaseData = [];
    public BoostsConfig BoostsConfig = new();

    /// <summary>
    /// A file that holds only the JSON literal null deserializes to null, which becomes an
    /// exception here, so callers never get a null catalogue.
    /// </summary>
    public static PurchaseDataContainer Load(ContentLibrary content) => content.Load(Path,
        json => JsonSerializer.Deserialize(json, CatalogueTypes.Default.PurchaseDataContainer)
            ?? throw new JsonException("The file holds no catalogue."));

    /// <summary>
    /// Ids are compared exactly, case included; with duplicates the first in the list wins, and
    /// null means that there is none.
    /// </summary>
    public PurchaseData? Find(string id) => PurchaseData.Find(product => product.PackId == id);

    public IReadOnlyList<BoostsEnum> GetBoostPack(BoostPack kind) => kind switch
    {
        BoostPack.All => BoostsConfig.AllBoostPack.Boosts,
        BoostPack.Small => BoostsConfig.SmallPuck.Boosts,
        BoostPack.Big => BoostsConfig.BigPuck.Boosts,
        _ => [],
    };

    [JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(PurchaseDataContainer))]
    private sealed partial class CatalogueTypes : JsonSerializerContext;
}

public sealed class BoostsConfig
{
    public BoostList SmallPuck = new();
    public BoostList BigPuck = new();
    public BoostList AllBoostPack = new();
}

public sealed class BoostList
{
    public List<BoostsEnum> Boosts = [];
}
