using System.Text.Json;

namespace Tarrow.Infrastructure;

/// <summary>
/// Older saves kept what the player was owed in single keys, each in a form of its own. As the model is loaded they are
/// read into its ledger once and dropped, so that nothing owed is lost on the upgrade. The ledger's readers check what
/// they bring like any other entry.
/// </summary>
public static class LooseKeys
{
    private const string OwedCoins = "OwedCoins", OwedXp = "OwedXp", OwedWin = "OwedWin";
    private const string PopupPrizes = "UnclaimedRewards", RaceGift = "UnclaimedRaceGift", SourceSuffix = "Source";
    private const string ChefLevelRows = "UnpaidChefLevelRows", DailyGift = "DailyGiftUnclaimed";
    private const string TicketPaid = "LotteryTicketPaid";

    public static void IntoLedger(PlayerProgress model)
    {
        var ledger = model.Ledger;
        string[] keys = [OwedCoins, OwedXp, OwedWin, PopupPrizes, RaceGift, ChefLevelRows, DailyGift, TicketPaid];

        // Before the level-up's rows were kept, a level-up owed the prize of the level last reached.
        if (model.ProgressData.OpenLevelXpScreen && !Prefs.HasKey(ChefLevelRows) && !KeepsLedger())
            ledger.ChefLevels = 1;
        if (!keys.Any(Prefs.HasKey))
            return;

        ledger.Coins = ledger.Coins.Plus(Amount(OwedCoins));
        ledger.Xp = ledger.Xp.Plus(Amount(OwedXp));
        if (Prefs.HasKey(OwedWin))
            ledger.Win ??= ParseWin(Prefs.GetString(OwedWin));
        TakePrizes(PopupPrizes, ledger.Popup);
        TakePrizes(RaceGift, ledger.RaceGift);
        if (Prefs.HasKey(ChefLevelRows))
        {
            var rows = Prefs.GetString(ChefLevelRows).Split(',', StringSplitOptions.RemoveEmptyEntries);
            ledger.ChefLevels = ledger.ChefLevels.Plus(rows.Length);
        }

        if (Prefs.GetInt(DailyGift) != 0)
            DailyRewardTimer.OweFoundGift(model.DailyGiftsData, Calendar.Now);
        if (Prefs.HasKey(TicketPaid) && model.ProgressData.IsLotteryTicketAvailable)
            (ledger.Ticket ??= new()).IsPaid = true;

        foreach (var key in keys)
            Prefs.DeleteKey(key);
        Prefs.DeleteKey(PopupPrizes + SourceSuffix);
        Prefs.DeleteKey(RaceGift + SourceSuffix);
        Prefs.Flush();
    }

    private static bool KeepsLedger()
    {
        try
        {
            using var document = JsonDocument.Parse(Prefs.GetString(SaveLoadService.Key, "{}"));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(nameof(PlayerProgress.Ledger), out _);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A number outside the integers stops at their ends; the ledger's reader judges what is left.
    private static int Amount(string key)
    {
        var amount = Prefs.GetNumber(key);
        return double.IsNaN(amount) ? 0 : (int)Math.Clamp(Math.Floor(amount), int.MinValue, int.MaxValue);
    }

    /// <summary>The older text of a kept win: its numbers and flags, those that its stage's row holds included.</summary>
    private static WonLevel? ParseWin(string text)
    {
        var fields = text.Split(',');
        var numbers = new int[fields.Length];
        if (fields.Length == 12 && !fields.Where((field, i) => !int.TryParse(field, out numbers[i])).Any())
        {
            return new WonLevel
            {
                City = numbers[0],
                Kitchen = numbers[1],
                Number = numbers[2],
                Stars = numbers[3],
                Dishes = numbers[5],
                Coins = numbers[6],
                Xp = numbers[7],
                IsDoubled = numbers[8] != 0,
            };
        }

        SaveMends.Report("Ledger.Win", text, $"A kept win that does not read was passed over: {Log.Quote(text)}");
        return null;
    }

    // Kinds and counts as "2x5;1x40". A part that does not read is passed over, so a damaged one costs only itself.
    private static void TakePrizes(string key, OwedPrizes into)
    {
        if (!Prefs.HasKey(key))
            return;

        into.Source = Prefs.GetString(key + SourceSuffix);
        foreach (var part in Prefs.GetString(key).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.Split('x') is [var kind, var count] && int.TryParse(kind, out var k) && int.TryParse(count, out var c))
                into.Rewards.Add(new Rewards((RewardsEnum)k, c));
            else
                SaveMends.Report(key, part, $"An unclaimed reward that does not read was passed over: {Log.Quote(part)}");
        }
    }
}
