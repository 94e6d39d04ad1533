using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>
/// Entries of what the player is owed, forged with values that no game could have written: in the model's ledger, and in
/// the loose keys that older saves kept them in and that a start reads once into the ledger.
/// </summary>
internal static class OwedForgeries
{
    private const int Kinds = 40;

    public static IReadOnlyList<Forgery> All { get; } =
    [
        new("the ledger's kept win", (save, detail) => Ledger(save)["Win"] = new JsonObject
        {
            ["City"] = detail % 10, ["Kitchen"] = detail % 100, ["Number"] = detail % 1000, ["Stars"] = detail % 100,
            ["Dishes"] = Big(detail), ["Coins"] = Big(detail + 1), ["Xp"] = Big(detail + 2), ["IsDoubled"] = detail % 2 == 0,
        }),
        new("the ledger's flying coins", (save, detail) => Ledger(save)["Coins"] = Big(detail)),
        new("the ledger's flying experience", (save, detail) => Ledger(save)["Xp"] = Big(detail)),
        new("the ledger's chef levels", (save, detail) => Ledger(save)["ChefLevels"] = Big(detail)),
        new("the ledger's popup prizes", (save, detail) => Ledger(save)["Popup"] = Prizes(detail)),
        new("the ledger's race gift", (save, detail) => Ledger(save)["RaceGift"] = Prizes(detail)),
        new("the ledger's lottery ticket", (save, detail) => Ledger(save)["Ticket"] = new JsonObject
        {
            ["Prize"] = Prize(detail), ["IsPaid"] = detail % 2 == 0,
        }),
        new("an older save's kept win", (save, detail) => save.Keys["OwedWin"] = string.Join(',',
            detail % 10, detail % 100, detail % 1000, detail % 100, detail % 7, detail, Big(detail), Big(detail + 1), detail % 2, 1,
            1, 1)),
        new("an older save's owed coins", (save, detail) => save.Keys["OwedCoins"] = Big(detail)),
        new("an older save's owed experience", (save, detail) => save.Keys["OwedXp"] = Big(detail)),
        new("an older save's unpaid chef level rows", (save, detail) => save.Keys["UnpaidChefLevelRows"] =
            string.Join(',', Enumerable.Repeat((detail % 50).ToString(CultureInfo.InvariantCulture), 1 + (detail * 200)))),
    ];

    // A save whose model an earlier edit took away has no ledger to forge in, and the forgery goes nowhere.
    private static JsonObject Ledger(HostileSave save) => save.Model is not { } model ? []
        : model["Ledger"] as JsonObject ?? (JsonObject)(model["Ledger"] = new JsonObject());

    private static JsonObject Prizes(int detail) => new()
    {
        ["Source"] = SaveMutation.Hostile(detail)[..(detail % 200)],
        ["Rewards"] = new JsonArray([.. Enumerable.Range(0, 1 + (detail % 5)).Select(i => Prize(detail + i))]),
    };

    private static JsonObject Prize(int detail) => new() { ["rEnum"] = (detail % Kinds) - 2, ["rCount"] = Big(detail) };

    private static int Big(int detail) => (detail % 4) switch { 0 => int.MaxValue, 1 => detail * 1000, 2 => detail % 9, _ => -detail };
}
