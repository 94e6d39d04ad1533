using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

/// <summary>What the game writes itself it never has to mend when it reads it back.</summary>
public sealed class OwnWritesTests
{
    [Fact]
    public void A_value_that_the_game_put_out_of_range_fails_the_run_by_its_field_and_value()
    {
        // Held in the model, it is mended before the write.
        var inModel = Assert.Throws<PlaytestFailure>(() =>
            Prepared.InCity(() => Services.Progress.DailyQuestProgressData.MadeCombos = -3).Wait(0.5).Dispose());
        Assert.Contains("DailyQuestProgressData.MadeCombos of -3 before writing it", inModel.Message);

        // Held in a single key, it is mended at the next start.
        using var game = Prepared.InCity();
        Prefs.SaveInt("Admission", -9);
        game.Wait(0.2);
        var inKey = Assert.Throws<PlaytestFailure>(() => game.Kill().WaitForCity());
        Assert.Contains("Admission of -9 as it read a save that it wrote itself", inKey.Message);
    }

    /// <summary>Every kind of single key that holds a date, written by the game in a form that does not read.</summary>
    [Theory]
    [InlineData("SpecialOfferTimer")]
    [InlineData("CombatPassTimer")]
    [InlineData("DateTimeStartFreeFinishForFreezer")]
    [InlineData(QuestManager.TimerKey)]
    [InlineData("DateOpenRateScreen")]
    [InlineData("TCRBotStartTimeKeyIndexBot0")]
    public void A_date_that_the_game_wrote_unreadable_fails_the_run_by_its_key_and_value(string key)
    {
        using var game = Prepared.InCity();
        Prefs.SaveString(key, "02.03.2026 14:00");
        game.Wait(0.2);

        var failure = Assert.Throws<PlaytestFailure>(() => game.Kill().WaitForCity());
        Assert.Contains($"{key} of 02.03.2026 14:00 as it read a save that it wrote itself", failure.Message);
        Assert.False(Prefs.HasKey(key), $"{key} was kept");
    }

    /// <summary>A model's date that does not read is named by its field, and taken as now or as its own reader says.</summary>
    [Fact]
    public void A_handed_in_model_date_that_does_not_read_is_named_by_its_field_and_taken_as_its_reader_says()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!;
        model["DateData"]!["LastSharingFB"] = "soon";
        model["DateData"]!["TimeAds"] = "02/30/2026";
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        var dates = Services.Progress.DateData;
        Assert.InRange(dates.LastSharingFB, game.Now.PlusMinutes(-1), game.Now);
        Assert.Equal(DataExtensions.Never, dates.TimeAds);
        var log = storage.Read("game.log")!;
        Assert.Contains("the saved DateData.LastSharingFB is not a saved date", log);
        Assert.Contains("the saved DateData.TimeAds is not a saved date and is now 0001-01-01T00:00:00", log);
    }

    [Fact]
    public void A_save_handed_in_may_be_mended_as_it_is_read_and_what_the_game_then_writes_needs_nothing()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        storage.Write(SaveFile.Name, storage.Read(SaveFile.Name)!.Replace("\"MadeCombos\":0", "\"MadeCombos\":-3"));

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        Assert.Equal(0, Services.Progress.DailyQuestProgressData.MadeCombos);
        game.Kill().WaitForCity();
    }

    /// <summary>
    /// Every count of the model at the top of its range, through a won level and the start after it: a sum that went past
    /// the end of the integers would be mended before the write, which fails the run.
    /// </summary>
    [Fact]
    public void Every_saved_count_at_its_top_stays_there_through_a_won_level_and_the_next_start()
    {
        var tops = new List<string>();
        using var game = new StarStage("HotDog:6").Play(() => AtTop(Services.Progress, "", tops));
        game.Cook().Click("WinView/Continue").Restart().ToTheMap().Kill().ToTheMap();

        Assert.Contains("DailyQuestProgressData.MadeCombos", tops);
        Assert.Equal(int.MaxValue, Services.Progress.DailyQuestProgressData.ServedDishes);
        Assert.Equal(int.MaxValue, Services.Progress.AnalyticData.PlayerSession);
    }

    [Fact]
    public void A_chef_level_reached_at_the_top_of_its_count_pays_its_prize_and_stays_at_the_top()
    {
        // Experience still in flight lands at the start, and passes the next threshold.
        using var game = Prepared.Arriving(() =>
        {
            var progress = Services.ProgressData;
            progress.CurrentPlayerLevel = int.MaxValue;
            progress.CurrentPlayerExperience = Services.Tables.ChefLevelsSettings[progress.IndexRewardsNewLevelsXp].ExpCount - 1;
            OwedRewards.Add(coins: 0, xp: 5);
        });
        game.Reach<LvlXpScreen>().Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();

        Assert.Equal((int.MaxValue, 0), (Services.ProgressData.CurrentPlayerLevel, Services.Progress.Ledger.ChefLevels));
        Assert.DoesNotContain("passed over", game.Storage.Read("game.log"));
    }

    // Counts that the game keeps below their top by a rule that joins them to another field: the current restaurant and
    // level are open ones, and a win there opens the level after it.
    private static readonly HashSet<string> Joined =
        ["ProgressData.CurrentPlayerExperience", "ProgressData.CurrentLevelNumber", "ProgressData.CurrentKitchenIndex"];

    private static void AtTop(object record, string path, List<string> tops)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            var value = field.GetValue(record);
            if (field.FieldType == typeof(int) && field.GetCustomAttribute<RangeAttribute>() is { } range
                && range is not IndexAttribute && !Joined.Contains(name))
            {
                field.SetValue(record, range.Most);
                tops.Add(name);
            }
            else if (value is IList list)
            {
                foreach (var item in list)
                    if (item is not null && item.GetType().IsClass && item is not string)
                        AtTop(item, $"{name}[]", tops);
            }
            else if (value is not null && field.FieldType.IsClass && field.FieldType != typeof(string))
            {
                AtTop(value, name, tops);
            }
        }
    }
}
