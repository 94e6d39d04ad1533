using System.Globalization;
using System.Text.Json;

namespace Tarrow.GameData;

/// <summary>An entry of the balance document. A value that is missing or does not parse is silently 0, false or Easy.</summary>
internal readonly struct BalanceRow(JsonElement entry)
{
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

    private int Number(string field) => int.TryParse(Text(field), out var number) ? number : 0;

    private bool Truth(string field) => bool.TryParse(Text(field), out var truth) && truth;
}
