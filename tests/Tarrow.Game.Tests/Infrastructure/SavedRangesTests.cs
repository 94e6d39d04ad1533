/*
 * Checks that starting the game on a save with numbers out of range mends them instead of failing
 * or carrying them along. The save-editing tests share one path: a prepared game is quit so that
 * its save lands in a MemoryStorage, the JSON is changed there, and a second Driver starts on the
 * same storage. The save is a JSON object in which SaveLoadService.Key holds the model as a string
 * of JSON, with single keys standing beside it. Edit and Read accept a name of either kind, so one
 * theory covers both. Results are read from the running game's services and, where it matters,
 * from its log.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public class SavedRangesTests
{
    /// <summary>A field of the model, such as "CoinsData.GameCoins", or else a single key.</summary>
    [Theory]
    [InlineData("CoinsData.GameCoins", -5, 0)]
    [InlineData("GemsData.Gems", -1000, 0)]
    [InlineData("BoostData.FreezerBoostCount", -5, 0)]
    [InlineData("BoostData.CakeBoostCount", -2147483648, 0)]
    [InlineData("EnergyData.CountEnergy", -3, 0)]
    [InlineData("EnergyData.CountEnergy", -3, -3, "EnergyData.EnergyMode")]
    [InlineData("ProgressData.CurrentPlayerExperience", -100, 0)]
    [InlineData("ProgressData.IndexRewardsNewLevelsXp", 5000, 1)]
    [InlineData("TCDuelData.IndexPlayerImage", 9999, 10)]
    [InlineData("TCDuelData.IndexAvatarImage", -1, 0)]
    [InlineData("TCDuelData.IndexAvatarName", -1, 0)]
    [InlineData("TCRaceData.IndexBotType", -7, 0)]
    [InlineData("WorldChefData.PlayerId", 999, null)]
    [InlineData("indexUpgrade", 99, 1)]
    [InlineData("newIndexUpgrade", -4, 1)]
    [InlineData("newIndexUpgrade", 2.5, 1)]
    [InlineData("ActiveLevelStatusRestaurant1version_0013", 7, 4)]
    [InlineData("ActiveLevelStatusRestaurant1version_0013", -2, 2)]
    [InlineData("ActiveLevelStatusRestaurant1version_0016", -2, 1)]
    [InlineData("Burger Logo", 99, 3)]
    [InlineData("NumberOfferEnum", 1e300, 3)]
    [InlineData("SpendBucks", -4.5, 0)]
    public void A_value_out_of_range_is_mended_as_the_save_is_read_and_named_once_in_the_log(
        string field, double saved, int? mended, string? unlimited = null)
    {
        // The same storage serves both games, and the first must have quit before the edit, or
        // there would be no finished save to change.
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        // The old value matters only for rows whose mended value is null, such as
        // WorldChefData.PlayerId, where 999 has to give way to what stood there before.
        var before = Edit(storage, field, saved, unlimited);

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        var warnings = storage.Read("game.log")!.Split('\n').Count(line => line.Contains($"saved {field} of"));
        // A row whose mended value equals the saved one expects no warning: energy of -3 stays -3
        // while EnergyMode is 1. Any other row expects exactly one, so 5000 for
        // IndexRewardsNewLevelsXp must read back as 1 and be named once.
        Assert.Equal((mended ?? before, mended == saved ? 0 : 1), (Read(field), warnings));
    }

    /// <summary>
    /// The levels open follow from the stars won: a level opens as the one before it wins its first star, and only then.
    /// </summary>
    [Theory]
    [InlineData("HotDog:6", "-7")]
    [InlineData("HotDog:6", "2.5")]
    [InlineData("HotDog:6", "3")]
    [InlineData("HotDog:6", "9")]
    [InlineData("HotDog:6", "20")]
    [InlineData("HotDog:6", "\"7\"")]
    [InlineData("HotDog:6", "\"many\"")]
    [InlineData("HotDog:6", null)]
    [InlineData("Pizza:10", "-7")]
    [InlineData("Pizza:10", "11")]
    public void An_open_level_key_is_mended_to_the_levels_that_the_stars_have_opened(string place, string? saved)
    {
        var at = Place.Parse(place);
        var storage = new MemoryStorage();
        Prepared.InCity(at, new DriverOptions { Storage = storage }).Quit();
        var key = "ActiveLevel" + KitchenData.PrefsKey(at.Kitchen, at.City);
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        // Proves that the untouched key equals the level of the place, 6 for "HotDog:6", so that
        // the expected value after mending is known to follow from the same stars.
        Assert.Equal(at.Level, (int)save[key]!);
        // A null row takes the key out altogether, so a missing entry has to be rebuilt just like
        // a wrong one. A saved 3 is a plausible level, yet it too must return to 6.
        if (saved is null)
            save.Remove(key);
        else
            save[key] = JsonNode.Parse(saved);
        storage.Write(SaveFile.Name, save.ToJsonString());

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        var warnings = storage.Read("game.log")!.Split('\n').Count(line => line.Contains($"saved {key} of"));
        Assert.Equal(at.Level, Services.KitchenData.GetCountOpenLevel(at.Kitchen, at.City));
        // One or two mentions pass, unlike the single warning that the test above demands.
        Assert.InRange(warnings, 1, 2);
        // The second start shows that the mended count lasts, and was not merely right for one
        // run.
        game.Kill().WaitForCity();
        Assert.Equal(at.Level, Services.KitchenData.GetCountOpenLevel(at.Kitchen, at.City));
    }

    /// <summary>
    /// The saved int.MaxValue must come down to one less than the ExpCount of the row that the
    /// player's reward index points to. If that row asked for 100, the experience would read 99,
    /// and the threshold would still be ahead.
    /// </summary>
    [Fact]
    public void Experience_beyond_the_last_threshold_stands_below_the_next_so_that_a_gain_is_not_taken_for_a_lap()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        Edit(storage, "ProgressData.CurrentPlayerExperience", int.MaxValue);

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        var (levels, progress) = (Services.Tables.ChefLevelsSettings, Services.ProgressData);
        Assert.Equal(levels[progress.IndexRewardsNewLevelsXp].ExpCount - 1, progress.CurrentPlayerExperience);
    }

    /// <summary>
    /// Zero, a negative number and a text all stand for a session count that cannot be used. Since
    /// a first start sets the coins and gems from a table, taking such a save for a new game would
    /// wipe 777 and 55.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("\"two\"")]
    public void A_played_game_whose_sessions_read_as_none_keeps_its_coins_and_gems(string sessions)
    {
        var storage = new MemoryStorage();
        Prepared.InCity(() => (Services.Coins, Services.Gems) = (777, 55), new DriverOptions { Storage = storage }).Quit();
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!;
        // PlayerSession lies inside the nested model, so the model has to be parsed, changed and
        // put back as a string before the outer object is written.
        model["AnalyticData"]!["PlayerSession"] = JsonNode.Parse(sessions);
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());
        // With the backup blanked, the balances asserted below have to come from the edited save.
        storage.Write(SaveFile.BackupName, "");

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        // The expected session is 2 for each of the three inputs: the earlier game counts as one
        // and this start as the next.
        Assert.Equal((777, 55, 2), (Services.Coins, Services.Gems, Services.Progress.AnalyticData.PlayerSession));
    }

    /// <summary>
    /// Each name is a JSON file in the playtest tool's Saves folder, found relative to the shipped
    /// content, so moving either folder breaks this test.
    /// </summary>
    [Theory]
    [InlineData("negative-balances")]
    [InlineData("huge-owed")]
    [InlineData("bad-indexes")]
    [InlineData("hostile-model")]
    public void A_monkey_plays_on_from_each_of_the_prepared_saves_out_of_range(string save)
    {
        var saves = Path.Combine(DriverOptions.ShippedContent.Folder, "..", "tools", "Tarrow.Playtest", "Saves");
        var storage = new MemoryStorage();
        storage.Write(SaveFile.Name, File.ReadAllText(Path.Combine(saves, $"{save}.json")));

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        // The balances are checked before the monkey clicks anything, so that its play cannot hide
        // a negative one.
        Assert.True(Services.Coins >= 0 && Services.Gems >= 0);
        var monkey = new Monkey(game);
        monkey.Play(untilClicks: 1000);
        // A count of screens above 10 shows that the monkey got about and was not stuck on one
        // screen for its 1000 clicks.
        Assert.True(monkey.ScreensSeen.Count > 10);
    }

    /// <summary>
    /// Experience is counted from the start of a row, so no experience at row 3 would fall below
    /// zero, and a million at row 1 would run past the end. Both must be held between 0 and the
    /// row's span.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "0 / ")]
    [InlineData(1, 1_000_000, "/ ")]
    public void The_experience_counter_stays_within_its_bar(int row, int experience, string shown)
    {
        using var game = Prepared.InCity();
        var levels = Services.Tables.ChefLevelsSettings;
        // The span is the gap between two neighbouring thresholds, so the row has to be at least
        // 1.
        var span = levels[row].ExpCount - levels[row - 1].ExpCount;
        (Services.ProgressData.IndexRewardsNewLevelsXp, Services.ProgressData.CurrentPlayerExperience) = (row, experience);
        var counter = game.Shown<ExpNotification>()[0];
        // The fields were set directly, so the counter is told to refresh before its text is read.
        counter.ValueUpdated();

        var text = counter.Descendants().OfType<ProgressBar>().Single().Text;
        Assert.Contains(shown, text);
        Assert.EndsWith($"/ {span}", text);
        Assert.InRange(int.Parse(text.Split(" / ")[0]), 0, span);
    }

    /// <returns>The value before the change.</returns>
    private static int Edit(MemoryStorage storage, string field, double value, string? setToOne = null)
    {
        // Works on the stored file, so no game may be running on the storage that would write over
        // the change. The value is a double so that rows such as 2.5 and 1e300 can be saved as
        // they are.
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!.AsObject();
        int before;
        // "CoinsData.GameCoins" splits into a record and a name within the model, while
        // "indexUpgrade" has one part and is a key of the outer object. The setToOne field is
        // honoured only in the first case.
        if (field.Split('.') is [var record, var name])
        {
            before = (int)model[record]![name]!;
            model[record]![name] = value;
            if (setToOne?.Split('.') is [var otherRecord, var otherName])
                model[otherRecord]![otherName] = 1;
        }
        else
        {
            // A key that is absent counts as 0 before the change, and a fraction loses its
            // decimals.
            before = (int)((double?)save[field] ?? 0);
            save[field] = value;
        }

        // The changed model goes back as a string, the form in which it was read; stored as an
        // object, it would fail the string cast above.
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());
        return before;
    }

    /// <summary>
    /// Asks the running game, not the file. Serialising the live progress lets the same dotted
    /// names serve as in Edit, and a single key is read through Prefs as an integer.
    /// </summary>
    private static int Read(string field) =>
        field.Split('.') is [var record, var name]
            ? (int)JsonNode.Parse(Services.Progress.ToJson())![record]![name]!
            : Prefs.GetInt(field);
}
