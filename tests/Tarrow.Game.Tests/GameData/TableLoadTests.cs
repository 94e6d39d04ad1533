/*
 * Starts the game on the shipped content with one or two files replaced or removed, and checks
 * what the table loading makes of them. Good files are judged by the values in Services, also
 * after a restart on the same save. Bad files must stop the start at DataErrorScreen, with one
 * error that names the file and the place in it. Tests that need an earlier save make it with a
 * first run on the same MemoryStorage.
 */
namespace Tarrow.Tests.GameData;

public class TableLoadTests
{
    private static readonly ContentLibrary Shipped = DriverOptions.ShippedContent;

    /// <summary>
    /// "A" and "groupA" must lead to the same table, General.json, while B takes its coins from
    /// GeneralB.json.
    /// </summary>
    [Theory]
    [InlineData("A", 11)]
    [InlineData("groupA", 11)]
    [InlineData("B", 22)]
    public void OnlyANewPlayerGetsTheStartingCoinsOfTheirGroup(string group, int coins)
    {
        // A field that the row type doesn't know is passed over. The second row holds text where a
        // number belongs, so the load passes only if that row does no harm.
        var content = Shipped
            .With("tables/General.json", """[{ "StartCoins": 11, "Unheard": 1 }, { "StartCoins": "ignored" }]""")
            .With("tables/GeneralB.json", """[{ "StartCoins": 22 }]""");
        using var game = Prepared.Loaded(new DriverOptions { Content = content, Group = group });
        Assert.Equal(coins, Services.Coins);

        Services.Coins = 5;
        // Tables load again after a restart, so the coins are read only once that is done. A 5
        // shows that the starting coins were not granted a second time.
        game.Restart().WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        Assert.Equal(5, Services.Coins);
    }

    [Fact]
    public void QuestsComeWithoutStateAndAreNotSharedBetweenRuns()
    {
        // The completed flag in the file must be dropped, and a quest type may be given by name or
        // by number. The complexity reads Easy whether the row gives 2 or nothing.
        const string Quests =
            """[{ "QuestType": "Coins", "IsQuestCompleted": true }, { "QuestType": 2, "QuestComplexity": 2 }]""";
        using var game = Prepared.Loaded(new DriverOptions { Content = Shipped.With("tables/DailyQuest.json", Quests) });
        // Changes the loaded object itself. If the next run reused it instead of building new
        // quests, the first one would still be Hard below.
        Services.Tables.AllQuests[0].QuestComplexity = QuestComplexity.Hard;

        game.Restart().WaitUntil(() => Prepared.AreTablesLoaded, "the tables");

        Assert.All(Services.Tables.AllQuests, quest =>
            Assert.True(quest is { QuestType: QuestType.Coins, IsQuestCompleted: false, QuestComplexity: QuestComplexity.Easy }));
    }

    /// <summary>
    /// A null text removes the file; the other texts are broken JSON, a wrong shape or an unknown
    /// name. The last value must appear in the error message. Line numbers there count from 0, so
    /// "[{\n\n", which breaks off on its third line, gives "LineNumber: 2".
    /// </summary>
    [Theory]
    [InlineData("tables/Facts.json", null, "missing")]
    [InlineData("tables/GeneralB.json", null, "missing")]
    [InlineData("tables/ShopNoAds.json", "[{},\n{ \"NoAdsType\": \"Never\" }]", "$[1].NoAdsType")]
    [InlineData("tables/NotificationDelay.json", "[]", "one row")]
    [InlineData("texts/Shared.json", "[{\n\n", "LineNumber: 2")]
    [InlineData("balance/kitchens/1.1-Burger.json", "[]", "jsonData is null!")]
    [InlineData("kitchens/Burger.json", "{\n  \"ingredients\": [\n    { \"techName\": \"bun\"", "LineNumber: 2")]
    [InlineData("kitchens/Pasta.json", null, "missing")]
    [InlineData("cities/1.json", "{ \"width\": 10 }", "sky")]
    [InlineData("cities/details.json", "{ \"Burger\": [{ \"detail\": \"Roof\" }] }", "$.Burger[0]")]
    [InlineData("balance/Customers.json", "{ \"Burger\":", "LineNumber: 0")]
    [InlineData("Achievements.json", "{}", "AchievementGroupSettings")]
    [InlineData("DiaryTasks.json", "null", "no tasks")]
    [InlineData("addresses.json", "[]", "JsonObject")]
    [InlineData("art/Figures/Chef.json", "{ \"idle\": [", "LineNumber: 0")]
    [InlineData("art/inline.json", "{ \"coins\": null }", "coins")]
    [InlineData("audio/Effects/Click.json", "{ \"secondsPerBar\": 1, \"tracks\": [{ \"instrument\": \"kazoo\" }] }", "kazoo")]
    [InlineData("audio/Music/Lobby.json", "{ \"secondsPerBar\": 1, \"tracks\": [{ \"instrument\": \"bell\", \"notes\": [\"Q9\"] }] }", "Q9")]
    public void ABadFileIsNamedOnScreenAndLeavesTheSaveAlone(string path, string? text, string place)
    {
        // A healthy run first writes the save to compare with. Group B is the one that takes its
        // coins from GeneralB.json, which one row removes.
        var options = new DriverOptions { Storage = new MemoryStorage(), Group = "B" };
        Prepared.Loaded(options).Quit();
        var save = options.Storage.Read("prefs.json");

        using var game = Driver.Start(options with { Content = Shipped.With(path, text), AllowsErrors = true });
        game.Expect<DataErrorScreen>().Wait(3);

        // There must be just one error, and the screen must show the same words that were logged.
        var error = Assert.Single(game.Errors);
        Assert.Contains(path, error);
        Assert.Contains(place, error);
        Assert.Contains(error, game.Texts);
        Assert.False(Prepared.AreTablesLoaded);
        Assert.True(game.Click("Quit").Run.WantsQuit);
        // Quitting comes before the comparison, so that whatever is written on the way out counts
        // too.
        game.Quit();
        Assert.Equal(WithoutLatestSeen(save), WithoutLatestSeen(options.Storage.Read("prefs.json")));
    }

    // The clock's latest time moves on with every write, whatever else the save holds.
    private static string? WithoutLatestSeen(string? save) =>
        save is null ? null : System.Text.RegularExpressions.Regex.Replace(save, @"LatestSeen\\"":\\""[^\\]*", "LatestSeen");

    /// <summary>
    /// The device speaks German throughout. A saved language the game doesn't have gives English,
    /// not the device's German, and so does a broken texts/Shared.json.
    /// </summary>
    [Theory]
    [InlineData("German", "tables/Facts.json", "DAS SPIEL STARTET NICHT", "BEENDEN")]
    [InlineData("Japanese", "tables/DailyQuest.json", "ゲームを起動できません", "終了")]
    [InlineData("ChineseTraditional", "balance/kitchens/1.1-Burger.json", "遊戲無法啟動", "退出")]
    [InlineData(null, "tables/Facts.json", "DAS SPIEL STARTET NICHT", "BEENDEN")]
    [InlineData("German", "texts/Shared.json", "THE GAME CAN'T START", "QUIT")]
    [InlineData("Klingon", "tables/Facts.json", "THE GAME CAN'T START", "QUIT")]
    public void TheErrorSpeaksTheSavedLanguageWhileTheTextsCanBeRead(string? saved, string path, string title, string quit)
    {
        // No saved language is a first start, which speaks the device's.
        var options = new DriverOptions { Storage = new MemoryStorage(), Language = "German" };
        // The language is saved by a run on good content, since the broken start below can only
        // read it from storage.
        if (saved is not null)
        {
            var game = Prepared.Loaded(options);
            Services.Progress.LanguageData.CurrentLanguage = saved;
            game.Quit();
        }

        // A lone "{" is JSON that breaks off, so whichever file the row names can't be parsed.
        using var broken = Driver.Start(options with { Content = Shipped.With(path, "{"), AllowsErrors = true });
        broken.Expect<DataErrorScreen>().Wait(1);

        Assert.Single(broken.Errors);
        Assert.Contains(title, broken.Texts);
        Assert.Contains(quit, broken.Texts);
    }
}
