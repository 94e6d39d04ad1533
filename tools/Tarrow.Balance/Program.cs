/*
 * Goes through the kitchens by position, reads each one's design and kitchen file, plans its
 * stages and writes the plan under content. Key boxes and scripted plans gather in two lists
 * across the loop and are written only after the last kitchen. A malformed file therefore ends the
 * run with exit code 1 before those two documents change, though the kitchens before it have
 * already been written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tarrow.Balance;

// Derives the balance of every kitchen, the scripted customers and the key boxes. Run it in the repository's root.
const string Designs = "tools/Tarrow.Balance/designs";

if (!Directory.Exists(Designs))
{
    Console.Error.WriteLine("Run this in the root of the repository.");
    return 1;
}

var designFormat = new JsonSerializerOptions(JsonSerializerDefaults.Web)
{
    Converters = { new JsonStringEnumConverter() },
    ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
};
var boxes = new List<LevelsRewardData>();
var scripted = new List<(string, KitchenPlan)>();
for (var position = 0; position < KitchenBalance.CityCount * KitchenBalance.KitchensPerCity; position++)
{
    // Position counts on across cities: the first kitchen of the second city has position
    // KitchensPerCity, which splits into city 1, kitchen 0 and gives the file prefix "2.1".
    var (city, kitchen) = Math.DivRem(position, KitchenBalance.KitchensPerCity);
    var name = KitchenBalance.GetKitchenName(city, kitchen);
    try
    {
        // A kitchen without a design file is read as an empty object and keeps the defaults of
        // Design, while a misspelt property throws, since unmapped members are disallowed.
        var design = JsonSerializer.Deserialize<Design>(Read($"{Designs}/{name}.json") ?? "{}", designFormat)!;
        design.Opening?.Check();
        // Boxes come before the check for a kitchen file, so a kitchen that has only a design, or
        // neither file, still adds its own.
        boxes.AddRange(KeyBoxes.Of(Enum.Parse<RestaurantType>(name), position, design));
        if (Read($"content/kitchens/{name}.json") is not { } kitchenFile)
            continue;

        var model = new KitchenModel(position, new Menu(KitchenFile.Parse(kitchenFile)), design);
        var plan = new KitchenPlan(model);
        Write($"{BalanceImport.Folder}/{city + 1}.{kitchen + 1}-{name}.json", Documents.Kitchen($"{kitchen} {name}", plan));
        if (model.IsScripted)
            scripted.Add((name, plan));
        Report(name, plan);
    }
    catch (Exception fault) when (fault is JsonException or FormatException)
    {
        Console.Error.WriteLine($"{name}: {fault.Message}");
        return 1;
    }
}

Write("balance/Customers.json", Documents.Customers(scripted));
Write(TableParseService.PathOf(nameof(LevelsRewardData)), Documents.Boxes(boxes));
return 0;

static string? Read(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

// Paths are relative to content, and the target folder must exist already, since WriteAllText
// creates none.
static void Write(string path, string text) => File.WriteAllText(Path.Combine("content", path), text);

static void Report(string name, KitchenPlan plan)
{
    var firstStars = plan.Stages.Where(stage => stage.Star == 1).Sum(stage => stage.Income);
    var allStars = plan.Stages.Sum(stage => stage.Income);
    var upgrades = plan.Dishes.Sum(dish => dish.Row.price) + plan.Stations.Sum(station => station.Row.price);
    Console.WriteLine($"{name,-10} first stars pay {firstStars,6:0}, all stars {allStars,6:0}, upgrades cost {upgrades,6}");
}
