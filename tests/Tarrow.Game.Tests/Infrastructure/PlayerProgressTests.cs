/*
 * Checks the JSON form of PlayerProgress and what a start does with a save it can or cannot read.
 * The first tests turn the model into text and back inside a loaded game. The later ones write a
 * save into a MemoryStorage, start a game on it and look at the services, the log and the files
 * left behind. That storage outlives a single run, which is how a backup made by one game can be
 * found by the next.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public class PlayerProgressTests
{
    [Fact]
    public void The_document_keeps_its_keys_and_forms()
    {
        using var game = Prepared.Loaded();
        // These entries fill lists and owed rewards so that their nested forms show up in the text
        // as well.
        Services.Progress.DailyQuestProgressData.CurrentQuests.Add(
            new QuestData { QuestType = QuestType.Combo, IsQuestCompleted = true });
        Services.Progress.Ledger.Win = new WonLevel { City = 1, Kitchen = 2, Number = 3, Stars = 2, Coins = 40, IsDoubled = true };
        Services.Progress.Ledger.Popup.Rewards.Add(new Rewards(RewardsEnum.Gems, 5));
        Services.Progress.Ledger.Ticket = new OwedTicket { Prize = new Rewards(RewardsEnum.EnergyMinutes, 15), IsPaid = true };
        var json = Services.Progress.ToJson();
        var document = JsonNode.Parse(json)!.AsObject();

        Assert.Equal(35, document.Count);
        // The first letter of this key is the Cyrillic U+0421, not a Latin C. Retyping it in Latin
        // would give a different key, and saves that hold this one would lose the value.
        Assert.Contains("\"\u0421ompletedDailyQuests\":false", json);
        Assert.Contains("\"KitchenData\":{}", json);
        Assert.Contains("\"QuestType\":4", json);
        Assert.Contains("\"LastSharingFB\":\"0001-01-01T00:00:00\"", json);
        Assert.Contains("\"TimeToWalletFull\":{\"_stringDateTime\":\"2026-03-02T10:00:0", json);
        Assert.DoesNotContain("IsMaxEnergy", json);
        Assert.Contains("\"Win\":{\"City\":1,\"Kitchen\":2,\"Number\":3,\"Stars\":2,", json);
        Assert.DoesNotContain("PaidCoins", json);
        // Comparing text after a full round trip catches a field that is written but not read
        // back.
        Assert.Equal(json, json.ToDeserialized<PlayerProgress>().ToJson());
    }

    [Fact]
    public void An_older_document_gains_defaults_and_a_foreign_date_reads_as_now()
    {
        using var game = Prepared.Loaded();
        var model =
            """{"Gone": 1, "TutorialData": {"isTutorialStarted": true}, "DateData": {"LastSession": "01.03.2026 09:00:00"}}"""
            .ToDeserialized<PlayerProgress>();

        // Two fields differ only in the case of their first letter, so reading must respect case:
        // the document sets one and leaves the other false. RewardTutorial is absent and takes its
        // default, true.
        Assert.Equal((true, false, true),
            (model.TutorialData.isTutorialStarted, model.TutorialData.IsTutorialStarted, model.TutorialData.RewardTutorial));
        Assert.Equal(5, model.EnergyData.CountEnergy);
        Assert.Equal(game.Now, model.DateData.LastSession);
        Assert.Contains("Date time parse problem", game.Storage.Read("game.log"));
    }

    [Theory]
    [InlineData("""{"Progress": "{\"GemsData\": {\"Ge"}""")]
    [InlineData("""{"Progress": "{\"GemsData\": {\"Gems\": \"lots\"}}"}""")]
    [InlineData("""{"Progress": "{\"GemsData\": null}"}""")]
    [InlineData("""{"Progress": "{\"DateData\": {\"JoinDate\": 5}}"}""")]
    [InlineData("""{"Progress": "null"}""")]
    [InlineData("""{"Progress": 12}""")]
    [InlineData("""{"foo": 1}""")]
    [InlineData("""{"Progress": "", "foo": 1}""")]
    [InlineData("""{"Progress": "{}", "foo": 1}""")]
    [InlineData("""{"Progress": "{\"Gone\": 1}", "foo": 1}""")]
    [InlineData("""{"Progress": "{\"CoinsData\": {\"GameCoins\": 3}}", "foo": 1}""")]
    public void An_unreadable_model_starts_the_game_from_the_backup_and_is_kept(string damaged)
    {
        // The first run leaves a save and a backup with 321 gems. Only the main save is then
        // overwritten, so 321 can come back only from the backup.
        var storage = new MemoryStorage();
        Prepared.InCity(() => Services.Gems = 321, new DriverOptions { Storage = storage }).Quit();
        storage.Write(SaveFile.Name, damaged);

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        Assert.Equal(321, Services.Gems);
        // A readable key beside the bad model must not survive: the backup replaces the whole
        // save, not just the model.
        Assert.False(Prefs.HasKey("foo"));
        Assert.Equal(damaged, storage.Read("prefs.damaged-1.json"));
        Assert.Contains(Loc("saveRestored"), game.Texts);

        // Playing on and quitting must leave the recovered gems in the backup, not the damaged
        // content.
        game.Wait(5).Quit();
        var backup = PreferenceStore.Parse(storage.Read(SaveFile.BackupName)!).GetString(SaveLoadService.Key);
        Assert.Contains("\"GemsData\":{\"Gems\":321}", backup);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 200)]
    public void Text_from_a_save_cannot_write_a_line_of_its_own_into_the_log(bool isKeyName, int repeats)
    {
        // The line break tries to start a log line with its own date. Repeated 200 times the text
        // has 7000 characters, far over the 400 allowed for a line below.
        var text = string.Concat(Enumerable.Repeat("x\n2026-03-01T09:00:00 Error: forged", repeats));
        var model = new JsonObject { ["DateData"] = new JsonObject { ["JoinDate"] = text } }.ToJsonString();
        var save = isKeyName ? new JsonObject { [text] = true } : new JsonObject { [SaveLoadService.Key] = model };
        var storage = new MemoryStorage();
        storage.Write(SaveFile.Name, save.ToJsonString());

        using var game = Prepared.Loaded(new DriverOptions { Storage = storage });
        var lines = storage.Read("game.log")!.Split('\n');
        // Without this the two checks after it would also pass if nothing had been logged.
        Assert.Contains(lines, line => line.Contains("forged"));
        Assert.DoesNotContain(lines, line => line.StartsWith("2026-03-01", StringComparison.Ordinal));
        Assert.All(lines, line => Assert.InRange(line.Length, 0, 400));
    }

    [Fact]
    public void The_model_joins_a_write_that_a_single_key_asked_for()
    {
        using var game = Prepared.InCity();
        // This changes only the model and asks for no write; the stars set next are a single key,
        // and its write has to carry the experience along.
        Services.ProgressData.CurrentPlayerExperience = 3;
        Services.KitchenData.SetStarsLevel(kitchen: 0, city: 1, level: 2);
        game.Step().Kill();

        Assert.Equal(3, Services.ProgressData.CurrentPlayerExperience);
        Assert.Equal(2, Prefs.GetInt("ActiveLevelStatuscityIndex 1Restaurant2version_0012"));
    }
}
