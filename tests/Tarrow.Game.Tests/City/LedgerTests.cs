/*
 * Rewrites a saved game by hand and starts it again, to check how the game settles the payments it
 * still owes. Each test prepares a game on a MemoryStorage, quits it, changes the JSON through
 * EditSave and starts a second game on the same storage. The order matters: the edit has to fall
 * between the end of the first game and the start of the second. Results are read from the
 * balances, the screens and the save, and refused entries from the "passed over" lines in
 * game.log. Entries lie either in the model's Ledger or, in the older form, in single keys of the
 * outer save.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public sealed class LedgerTests
{
    /// <summary>The key "Ledger" is the model's ledger; any other is a single key in the form that older saves kept.</summary>
    [Theory]
    [InlineData("Ledger", """{"Win":{"City":9,"Kitchen":0,"Number":1,"Stars":1,"Coins":10}}""")]
    [InlineData("Ledger", """{"Win":{"City":0,"Kitchen":99,"Number":1,"Stars":1,"Coins":10}}""")]
    [InlineData("Ledger", """{"Win":{"City":0,"Kitchen":0,"Number":999,"Stars":1,"Coins":10}}""")]
    [InlineData("Ledger", """{"Win":{"City":0,"Kitchen":0,"Number":6,"Stars":99,"Coins":10}}""")]
    [InlineData("Ledger", """{"Win":{"City":0,"Kitchen":0,"Number":6,"Stars":1,"Dishes":5,"Coins":2147483647,"IsDoubled":true}}""")]
    [InlineData("Ledger", """{"Win":{"City":0,"Kitchen":0,"Number":6,"Stars":1,"Dishes":5,"Xp":-40}}""")]
    [InlineData("Ledger", """{"Win":{"City":0,"Kitchen":0,"Number":6,"Stars":1,"Dishes":5,"Coins":25000}}""")]
    [InlineData("Ledger", """{"Coins":2147483647}""")]
    [InlineData("Ledger", """{"Coins":100000}""")]
    [InlineData("Ledger", """{"Xp":1000000000}""")]
    [InlineData("Ledger", """{"ChefLevels":200000}""")]
    [InlineData("UnpaidChefLevelRows", "1 two hundred thousand times")]
    [InlineData("Ledger", """{"Popup":{"Source":"wheelOfFortuneObj","Rewards":[{"rEnum":17,"rCount":500}]}}""")]
    [InlineData("Ledger", """{"RaceGift":{"Source":"TopChefsRace","Rewards":[{"rEnum":2,"rCount":-5}]}}""")]
    [InlineData("Ledger", """{"Popup":{"Source":"wheelOfFortuneObj","Rewards":[{"rEnum":2,"rCount":2000000000}]}}""")]
    [InlineData("Ledger", """{"RaceGift":{"Source":"TopChefsRace+Ads","Rewards":[{"rEnum":1,"rCount":1000000000},{"rEnum":2,"rCount":900000}]}}""")]
    [InlineData("Ledger", """{"Popup":{"Source":"gift","Rewards":[{"rEnum":2,"rCount":5}]}}""")]
    [InlineData("Ledger", """{"Popup":{"Source":"superCafeReward Easy Gold ","Rewards":[{"rEnum":1,"rCount":10}]}}""")]
    [InlineData("Ledger", """{"Popup":{"Source":"DailyReward+Ads+Ads","Rewards":[{"rEnum":1,"rCount":10}]}}""")]
    [InlineData("Ledger", """{"Ticket":{"Prize":{"rEnum":2,"rCount":99999},"IsPaid":true}}""")]
    [InlineData("OwedWin", "\"9,0,1,1,0,0,10,0,0,0,0,0\"")]
    [InlineData("OwedCoins", "1e308")]
    [InlineData("UnclaimedRewards", "\"16x40\"")]
    [InlineData("UnclaimedRewards", "\"2x2000000000\"")]
    public void A_forged_entry_is_dropped_with_one_warning_and_the_city_opens_as_it_was(string key, string forged)
    {
        var storage = new MemoryStorage();
        var before = Prepared.InCity(() => (Services.Coins, Services.Gems) = (500, 50), new DriverOptions { Storage = storage });
        // Taken before the first game quits, as the figures that the forged entry must leave
        // unchanged.
        var (chefLevel, experience) = (Services.ProgressData.CurrentPlayerLevel, Services.ProgressData.CurrentPlayerExperience);
        before.Quit();
        // Both forms of the chef level debt are settled on the level-up screen, so these cases
        // must open it and claim.
        var isChefLevels = forged.Contains("ChefLevels") || key == "UnpaidChefLevelRows";
        // Ledger entries go into the model and older keys into the outer save. The text of the
        // UnpaidChefLevelRows case is only a label and would not parse as JSON; the real value,
        // 200,000 ones joined by commas, is built here.
        EditSave(storage, (save, model) =>
        {
            (key == "Ledger" ? model : save)[key] = key == "UnpaidChefLevelRows"
                ? string.Join(',', Enumerable.Repeat(1, 200_000))
                : JsonNode.Parse(forged);
            // The older form keeps the source in a key of its own. Without it the entry could be
            // refused for its missing source instead of its kind or count.
            if (key == "UnclaimedRewards")
                save["UnclaimedRewardsSource"] = "wheelOfFortuneObj";
            // Both flags are written in every case, true only where the forged entry belongs to
            // that screen, so no other case is held up by one.
            model["ProgressData"]!["OpenLevelXpScreen"] = isChefLevels;
            model["ProgressData"]!["IsLotteryTicketAvailable"] = forged.Contains("Ticket");
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        if (isChefLevels)
            game.Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();
        if (forged.Contains("Ticket"))
            game.Expect<LotteryTicketView>();

        // Exactly one line is expected: none would mean a silent drop, and two that one entry was
        // judged twice.
        var warnings = storage.Read("game.log")!.Split('\n').Count(line => line.Contains("passed over"));
        Assert.Equal((500, 50, 1), (Services.Coins, Services.Gems, warnings));
        Assert.Equal((chefLevel, experience),
            (Services.ProgressData.CurrentPlayerLevel, Services.ProgressData.CurrentPlayerExperience));
        // Another start after a kill shows that the refused entry does not come back from the save
        // and pay later.
        Assert.DoesNotContain("Restaurant100", game.Kill().WaitForCity().Storage.Read(SaveFile.Name));
        Assert.Equal((500, 50), (Services.Coins, Services.Gems));
    }

    /// <summary>No screen pays more of a kind at once than its own source can, however long its list.</summary>
    [Theory]
    [InlineData("Popup", "DailyQuest", 50)]
    [InlineData("Popup", "KeyProgressGift", 500)]
    [InlineData("RaceGift", "TopChefsRace", 500)]
    public void A_long_list_of_prizes_of_one_kind_pays_no_more_than_one_prize_of_it_could(string place, string source, int gems)
    {
        var storage = new MemoryStorage();
        Prepared.InCity(() => (Services.Coins, Services.Gems) = (500, 50), new DriverOptions { Storage = storage }).Quit();
        // One hundred entries, each of an amount the source may give, add up to far more: 100
        // times 50 gems is 5,000 for DailyQuest. Judging entry by entry would let them through.
        EditSave(storage, (save, model) => model["Ledger"] = new JsonObject
        {
            [place] = new JsonObject
            {
                ["Source"] = source,
                ["Rewards"] = new JsonArray([.. Enumerable.Range(0, 100)
                    .Select(_ => new JsonObject { ["rEnum"] = (int)RewardsEnum.Gems, ["rCount"] = gems })]),
            },
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        // The sum is refused whole, not cut down to one prize: the gems stay at 50, and the
        // hundred entries share a single warning.
        Assert.Equal((500, 50), (Services.Coins, Services.Gems));
        Assert.Single(storage.Read("game.log")!.Split('\n'), line => line.Contains("passed over"));
    }

    [Fact]
    public void A_ticket_whose_prize_is_of_no_kind_is_drawn_again_as_the_save_is_read_before_it_is_shown()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        // 999 is no kind of reward, so this prize can be neither shown nor paid.
        EditSave(storage, (save, model) => model["Ledger"] = JsonNode.Parse("""{"Ticket":{"Prize":{"rEnum":999,"rCount":5}}}"""));

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity().Wait(0.5);
        // The new draw may land on any row, so the prize only has to equal one of the table's.
        Assert.Contains(Services.Progress.Ledger.Ticket!.Prize, LotteryTicketRewards());
        // Parsed twice, because the model is kept as JSON text inside a string of the outer save.
        // The new prize must already be written there, or each start could draw another.
        var written = JsonNode.Parse((string)JsonNode.Parse(storage.Read(SaveFile.Name)!)![SaveLoadService.Key]!)!;
        Assert.NotEqual(999, (int)written["Ledger"]!["Ticket"]!["Prize"]!["rEnum"]!);
        Assert.Single(storage.Read("game.log")!.Split('\n'), line => line.Contains("passed over"));
        // The rewritten save has to load again and reach the city.
        game.Kill().WaitForCity();

        static IEnumerable<Rewards> LotteryTicketRewards() =>
            Services.Tables.LotteryTicketRewardData.Select(row => new Rewards(row.Prize, row.Amount));
    }

    [Fact]
    public void A_kept_prize_pays_up_to_a_doubled_prize_of_its_source_and_one_beyond_is_dropped_alone()
    {
        var storage = new MemoryStorage();
        var before = Prepared.InCity(() => (Services.Coins, Services.Gems) = (500, 50), new DriverOptions { Storage = storage });
        // The ceilings are asked for the source with its +Ads mark, so they allow for a doubled
        // prize.
        var (gems, coins) = (UnclaimedRewards.Popup.Most(RewardsEnum.Gems, "DailyReward+Ads"), UnclaimedRewards.Popup.Most(RewardsEnum.Coins, "DailyReward+Ads"));
        // Guards the test itself: a ceiling of zero would make the paid half prove nothing, and a
        // huge one would bound nothing.
        Assert.InRange(gems, 2, 100_000);
        Assert.InRange(gems, 2, PrizeCeiling.Of(RewardsEnum.Gems));
        before.Quit();
        // The gems stand exactly at their ceiling and the coins one above theirs. The kinds are
        // judged apart, so the coins must not take the gems down with them.
        EditSave(storage, (_, model) => model["Ledger"] = new JsonObject
        {
            ["Popup"] = new JsonObject
            {
                ["Source"] = "DailyReward+Ads",
                ["Rewards"] = new JsonArray(
                    new JsonObject { ["rEnum"] = 2, ["rCount"] = gems },
                    new JsonObject { ["rEnum"] = 1, ["rCount"] = coins + 1 }),
            },
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        var warnings = storage.Read("game.log")!.Split('\n').Where(line => line.Contains("passed over")).ToList();
        Assert.Equal((500, 50 + gems), (Services.Coins, Services.Gems));
        // Assert.Single hands back the one warning, which has to name the refused amount.
        Assert.Contains($"{coins + 1}", Assert.Single(warnings));
    }

    [Fact]
    public void An_older_save_pays_what_its_single_keys_owed_once_and_drops_them()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(() => (Services.Coins, Services.Gems) = (500, 50), new DriverOptions { Storage = storage }).Quit();
        EditSave(storage, (save, _) =>
        {
            // Each key gets an amount of its own, so that a wrong total points to the debt that
            // went missing or was paid twice.
            save["OwedCoins"] = 15;
            save["OwedWin"] = "0,0,6,1,0,5,40,0,1,0,0,0";
            // Kind, then count: three gems and seven coins.
            save["UnclaimedRewards"] = "2x3;1x7";
            save["UnclaimedRewardsSource"] = "DailyReward";
            save["UnclaimedRaceGift"] = "2x4";
            save["UnclaimedRaceGiftSource"] = "TopChefsRace";
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        // Coins: 500 + 15 owed + 40 doubled for the win + 7 from the popup = 602. Gems: 50 + 3
        // from the popup + 4 from the race = 57.
        Assert.Equal((500 + 15 + 2 * 40 + 7, 50 + 3 + 4), (Services.Coins, Services.Gems));
        Assert.Equal(2, Services.KitchenData.GetStarsLevel(0, 0, 6));

        // The same totals after a kill show that paying and dropping the old keys reached the save
        // together.
        game.Kill().WaitForCity();
        Assert.Equal((500 + 15 + 2 * 40 + 7, 50 + 3 + 4), (Services.Coins, Services.Gems));
        Assert.DoesNotContain("Owed", storage.Read(SaveFile.Name));
        Assert.DoesNotContain("Unclaimed", storage.Read(SaveFile.Name));
    }

    [Fact]
    public void An_older_save_with_a_gift_found_due_and_a_ticket_paid_for_offers_both_as_they_were()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(() => Services.Progress.DailyGiftsData.IndexDailyReward = 4, new DriverOptions { Storage = storage }).Quit();
        EditSave(storage, (save, model) =>
        {
            save["DailyGiftUnclaimed"] = 1;
            save["LotteryTicketPaid"] = 1;
            model["ProgressData"]!["IsLotteryTicketAvailable"] = true;
            model["ProgressData"]!["IsLotteryTicketFirstOpen"] = true;
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        // The save held index 4 with the gift unclaimed. Loading steps the index back to 3 and
        // keeps day 4 due, so that the claim below can move it on to 4 again.
        Assert.Equal((3, 4), (Services.Progress.DailyGiftsData.IndexDailyReward, DailyRewardTimer.DueDay));
        // The gift takes two claims, on its own screen and on the rewards screen, and the ticket
        // appears only after them.
        game.Reach<DailyRewardScreen>().Click("DailyRewardScreen/Claim").Click("LevelRewardsScreen/Claim");
        game.WaitUntil(() => game.Sees<LotteryTicketView>(), "the ticket");

        Assert.Equal(4, Services.Progress.DailyGiftsData.IndexDailyReward);
        // A ticket already paid for can be scratched at once and offers no Buy button.
        Assert.True(game.Shown<LotteryScratcher>()[0].IsScratchActive);
        Assert.False(game.Sees("LotteryTicketView/Buy"));
    }

    [Fact]
    public void An_older_save_that_noted_a_level_up_without_its_rows_pays_the_row_of_the_level_reached()
    {
        var storage = new MemoryStorage();
        var before = Prepared.InCity(options: new DriverOptions { Storage = storage });
        (Services.ProgressData.OpenLevelXpScreen, Services.ProgressData.IndexRewardsNewLevelsXp) = (true, 4);
        Services.ProgressData.CurrentPlayerLevel = 3;
        Services.ProgressData.CurrentPlayerExperience = LevelsManager.GetLevelUpReward(3).ExpCount;
        before.Quit();
        // Removing the ledger leaves the level-up flag without a count of the levels owed, as in
        // an older save.
        EditSave(storage, (_, model) => model.Remove(nameof(PlayerProgress.Ledger)));

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        game.Expect<LvlXpScreen>().Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();

        // One event is expected, with the amount of level 3: the rows of levels 1 and 2 are not
        // paid as well.
        Assert.Equal([$"{LevelsManager.GetLevelUpReward(3).RewardCount} levelUpReward"],
            game.Reported("resourceReceived", "amount", "source"));
    }

    /// <summary>
    /// Hands the callback the outer save and the model within it, then writes both back. The game
    /// that used the storage must have quit first, or its own next save would overwrite the edit. A
    /// missing save or model throws here.
    /// </summary>
    private static void EditSave(MemoryStorage storage, Action<JsonObject, JsonObject> edit)
    {
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!.AsObject();
        edit(save, model);
        // The model was parsed from a string, so changes to it are lost unless it is put back as
        // text. This comes after the callback and replaces anything the callback itself set under
        // this key.
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());
    }
}
