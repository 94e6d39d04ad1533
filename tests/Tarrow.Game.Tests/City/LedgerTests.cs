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
    [InlineData("Ledger", """{"Coins":2147483647}""")]
    [InlineData("Ledger", """{"Xp":1000000000}""")]
    [InlineData("Ledger", """{"ChefLevels":200000}""")]
    [InlineData("UnpaidChefLevelRows", "1 two hundred thousand times")]
    [InlineData("Ledger", """{"Popup":{"Source":"gift","Rewards":[{"rEnum":17,"rCount":500}]}}""")]
    [InlineData("Ledger", """{"RaceGift":{"Source":"gift","Rewards":[{"rEnum":2,"rCount":-5}]}}""")]
    [InlineData("Ledger", """{"Ticket":{"Prize":{"rEnum":2,"rCount":99999},"IsPaid":true}}""")]
    [InlineData("OwedWin", "\"9,0,1,1,0,0,10,0,0,0,0,0\"")]
    [InlineData("OwedCoins", "1e308")]
    [InlineData("UnclaimedRewards", "\"16x40\"")]
    public void A_forged_entry_is_dropped_with_one_warning_and_the_city_opens_as_it_was(string key, string forged)
    {
        var storage = new MemoryStorage();
        var before = Prepared.InCity(() => (Services.Coins, Services.Gems) = (500, 50), new DriverOptions { Storage = storage });
        var (chefLevel, experience) = (Services.ProgressData.CurrentPlayerLevel, Services.ProgressData.CurrentPlayerExperience);
        before.Quit();
        var isChefLevels = forged.Contains("ChefLevels") || key == "UnpaidChefLevelRows";
        EditSave(storage, (save, model) =>
        {
            (key == "Ledger" ? model : save)[key] = key == "UnpaidChefLevelRows"
                ? string.Join(',', Enumerable.Repeat(1, 200_000))
                : JsonNode.Parse(forged);
            model["ProgressData"]!["OpenLevelXpScreen"] = isChefLevels;
            model["ProgressData"]!["IsLotteryTicketAvailable"] = forged.Contains("Ticket");
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        if (isChefLevels)
            game.Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();
        if (forged.Contains("Ticket"))
            game.Expect<LotteryTicketView>();

        var warnings = storage.Read("game.log")!.Split('\n').Count(line => line.Contains("passed over"));
        Assert.Equal((500, 50, 1), (Services.Coins, Services.Gems, warnings));
        Assert.Equal((chefLevel, experience),
            (Services.ProgressData.CurrentPlayerLevel, Services.ProgressData.CurrentPlayerExperience));
        Assert.DoesNotContain("Restaurant100", game.Kill().WaitForCity().Storage.Read(SaveFile.Name));
        Assert.Equal((500, 50), (Services.Coins, Services.Gems));
    }

    [Fact]
    public void An_older_save_pays_what_its_single_keys_owed_once_and_drops_them()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(() => (Services.Coins, Services.Gems) = (500, 50), new DriverOptions { Storage = storage }).Quit();
        EditSave(storage, (save, _) =>
        {
            save["OwedCoins"] = 15;
            save["OwedWin"] = "0,0,6,1,0,5,40,0,1,0,0,0";
            save["UnclaimedRewards"] = "2x3;1x7";
            save["UnclaimedRewardsSource"] = "gift";
            save["UnclaimedRaceGift"] = "2x4";
        });

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        Assert.Equal((500 + 15 + 2 * 40 + 7, 50 + 3 + 4), (Services.Coins, Services.Gems));
        Assert.Equal(2, Services.KitchenData.GetStarsLevel(0, 0, 6));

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
        Assert.Equal((3, 4), (Services.Progress.DailyGiftsData.IndexDailyReward, DailyRewardTimer.DueDay));
        game.Reach<DailyRewardScreen>().Click("DailyRewardScreen/Claim").Click("LevelRewardsScreen/Claim");
        game.WaitUntil(() => game.Sees<LotteryTicketView>(), "the ticket");

        Assert.Equal(4, Services.Progress.DailyGiftsData.IndexDailyReward);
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
        EditSave(storage, (_, model) => model.Remove(nameof(PlayerProgress.Ledger)));

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        game.Expect<LvlXpScreen>().Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();

        Assert.Equal([$"{LevelsManager.GetLevelUpReward(3).RewardCount} levelUpReward"],
            game.Reported("resourceReceived", "amount", "source"));
    }

    private static void EditSave(MemoryStorage storage, Action<JsonObject, JsonObject> edit)
    {
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!.AsObject();
        edit(save, model);
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());
    }
}
