using System.Text.Json;

namespace Tarrow.GameData;

/// <summary>
/// Reads the balance document. Its members are cities ("city SanFran") each followed by its kitchens ("0 Burger"). It is
/// read like the spreadsheet it is: one entry of a kitchen can be a stage, an ingredient level and a station level at once.
/// </summary>
public sealed class BalanceImport
{
    public const string Folder = "balance/kitchens";

    public List<CityBalance> Cities { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>Remarks on entry keys that name no stage.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Each member of an entry that the import passes over, as a misspelt one, leaving the value it meant at 0.</summary>
    public List<string> Slips { get; } = [];

    /// <summary>The shipped document: the files of its folder, joined in order of name. Shared, so never change it.</summary>
    public static BalanceImport Of(ContentLibrary content) => content.Cached(Folder, () =>
    {
        var import = new BalanceImport();
        foreach (var path in content.List(Folder))
            content.Load(path, json => import.Append(json, path));
        return import.Cities.Count > 0 ? import : throw new ContentException(Folder, "the balance has no city");
    });

    /// <summary>Reads on from the members read so far. Only text that is no JSON object stops it, with an exception.</summary>
    /// <param name="path">The file that the text comes from, which names it in the slips.</param>
    public BalanceImport Append(string json, string path = Folder)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("jsonData is null!");

        foreach (var member in document.RootElement.EnumerateObject())
        {
            var (token, name) = SplitKey(member.Name);
            if (!int.TryParse(token, out var kitchenIndex))
                Cities.Add(new CityBalance { cityname = name, cityIndex = Cities.Count + 1 });
            else if (Cities.Count == 0)
                Errors.Add("Bad Sequence");
            else
                Cities[^1].kitchens.Add(ReadKitchen(member, name, kitchenIndex, path));
        }

        return this;
    }

    private (string Token, string Name) SplitKey(string key)
    {
        if (key.Split(' ') is [not "" and var token, not "" and var name, ..])
            return (token, name);

        Errors.Add("Bad format of string");
        return ("", "");
    }

    private KitchenSettings ReadKitchen(JsonProperty member, string name, int index, string path)
    {
        var kitchen = new KitchenSettings { kitchenName = name, kitchenIndex = index };
        if (member.Value.ValueKind != JsonValueKind.Object)
        {
            Errors.Add($"{member.Name}values incorrect");
            return kitchen;
        }

        foreach (var entry in member.Value.EnumerateObject())
        {
            var row = new BalanceRow(entry.Value);
            Slips.AddRange(row.Unreadable().Select(field => $"content/{path}: entry {Log.Quote(entry.Name)} has the unreadable member "
                + $"{Log.Quote(field)}, which is passed over"));
            AddStage(kitchen.levelsBalance, entry.Name, row);
            AddDish(kitchen.dishesBalance, row);
            AddTech(kitchen.techesBalance, row);
        }

        return kitchen;
    }

    private void AddStage(List<LevelsBalance> levels, string key, BalanceRow row)
    {
        if (key.Length < 2)
            return;

        var stars = "abc".IndexOf(key[^1]) + 1;
        if (!int.TryParse(key[..^1], out var level))
            Notes.Add($"value incorrect:{key}");
        if (stars == 0)
            Notes.Add($"value incorrect:{key}");
        if (level < 1 || stars == 0)
            return;

        if (levels.LastOrDefault()?.lvl != level)
            levels.Add(new LevelsBalance { lvl = level });
        levels[^1].levelBalance.Add(row.AsStage(stars));
    }

    private void AddDish(List<DishesBalance> dishes, BalanceRow row)
    {
        if (SplitLevel(row.Text("dish")) is not var (name, level))
            return;

        if (dishes.LastOrDefault()?.dishName != name)
            dishes.Add(new DishesBalance { dishName = name });
        dishes[^1].dishBalance.Add(row.AsDish(level));
    }

    private void AddTech(List<TechesBalance> teches, BalanceRow row)
    {
        if (SplitLevel(row.Text("tech")) is not var (name, level))
            return;

        if (teches.LastOrDefault()?.techName != name)
            teches.Add(new TechesBalance { techName = name });
        teches[^1].techBalance.Add(row.AsTech(level));
    }

    /// <summary>Splits "bun2" into the name and the one digit of its level.</summary>
    private (string Name, int Level)? SplitLevel(string text)
    {
        if (text.Length < 2)
            return null;

        if (!int.TryParse(text[^1..], out var level))
            Errors.Add($"value incorrect{text}");
        return (text[..^1], level);
    }
}
