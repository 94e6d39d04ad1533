using System.Globalization;
using System.Text.Json;

namespace Tarrow.GameData;

/// <summary>
/// An entry of the balance document. A value that is missing or does not parse is 0, false or Easy; one that is there and
/// cannot be read is named by <see cref="Unreadable"/>.
/// </summary>
internal readonly struct BalanceRow(JsonElement entry)
{
    private static readonly string[] Numbers =
    [
        "money", "clients", "dishes", "hearts", "time", "keys", "conditions",
        "unlocklvl2", "tutorial", "coins", "xp2", "price2", "unlocklvl3", "time3", "count", "xp3", "price3",
    ];

    /// <summary>Each member, as it is written, that names no field or whose value does not parse, so that it is read as 0.</summary>
    public IEnumerable<string> Unreadable() => entry.ValueKind != JsonValueKind.Object ? [] :
        entry.EnumerateObject().Where(field => !IsReadable(field.Name, field.Value.ToString())).Select(field => field.ToString());

    public LevelBalance AsStage(int stars) => new()
    {
        stars = stars,
        money = Number("money"),
        clients = Number("clients"),
        dishes = Number("dishes"),
        hearts = Number("hearts"),
        time = Number("time"),
        keys = Number("keys"),
        conditions = (Conditions)Number("conditions"),
        difficulty = Enum.TryParse<Difficulty>(Text("difficulty"), out var difficulty) ? difficulty : Difficulty.Easy,
        ticket = Truth("ticket"),
        mistery = Truth("mistery"),
        coins = Truth("freeCoins"),
    };

    public DishBalance AsDish(int level) => new()
    {
        lvl = level,
        unlocklvl = Number("unlocklvl2"),
        showTutorNewDish = Number("tutorial"),
        coins = Number("coins"),
        xp = Number("xp2"),
        price = Number("price2"),
    };

    public TechBalance AsTech(int level) => new()
    {
        lvl = level,
        unlocklvl = Number("unlocklvl3"),
        time = Number("time3"),
        count = Number("count"),
        xp = Number("xp3"),
        price = Number("price3"),
    };

    public string Text(string field) =>
        entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(field, out var value) ? ""
        : value.ValueKind == JsonValueKind.Number ? value.GetDouble().ToString(CultureInfo.InvariantCulture)
        : value.ToString();

    private static bool IsReadable(string field, string value) => field switch
    {
        "dish" or "tech" => true,
        "ticket" or "mistery" or "freeCoins" => bool.TryParse(value, out _),
        "difficulty" => Enum.TryParse<Difficulty>(value, out var difficulty) && Enum.IsDefined(difficulty),
        _ => Numbers.Contains(field) && int.TryParse(value, out var number) && number >= 0,
    };

    private int Number(string field) => int.TryParse(Text(field), out var number) ? number : 0;

    private bool Truth(string field) => bool.TryParse(Text(field), out var truth) && truth;
}
