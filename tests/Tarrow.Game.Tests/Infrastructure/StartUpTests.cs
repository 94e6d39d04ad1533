/*
 * Follows the game from its first frame to the city or kitchen: splash, consent, age survey and
 * loading, along with what happens when content is broken or missing. Tests kill or restart the
 * driver to see which steps a later start repeats, and some edit the stored save or swap a content
 * file before starting. What was accepted or answered must be in the save by the time of the kill,
 * or the next start would ask again.
 */
namespace Tarrow.Tests;

public class StartUpTests
{
    /// <summary>
    /// The group picks the table of starting values: A reads General and B reads GeneralB.
    /// </summary>
    [Theory]
    [InlineData("A", "General")]
    [InlineData("B", "GeneralB")]
    public void A_first_start_goes_through_splash_and_consent_and_a_second_skips_both(string group, string table)
    {
        using var game = Driver.Start(new DriverOptions { Group = group });
        game.Expect<SplashView>().Expect<PrivacyPolicyView>();
        Assert.False(game.Sees("Close"));

        // Both linked pages are visited and Escape is pressed, and the consent must still be there
        // to accept.
        game.Click("Privacy").Click("OutsidePageView/Ok").Click("Terms").Press(Key.Escape);
        game.Click("Accept").Expect<LoadingScreen>().Expect<Level>();
        var start = Services.Get<ITableParseService>().GetSingle<General>(table);
        Assert.Equal((start.StartCoins, start.StartGems), (Services.Coins, Services.Gems));

        // A balance of 7 tells a loaded save apart from a fresh start, which would set the table's
        // coins again.
        Services.Coins = 7;
        // Waits for whichever of the three screens comes first, so that a splash or consent shown
        // before loading would be caught by the next assertion.
        game.Step().Kill().WaitUntil(
            () => game.Sees<LoadingScreen>() || game.Sees<SplashView>() || game.Sees<PrivacyPolicyView>(), "a screen");
        Assert.True(game.Sees<LoadingScreen>());
        Assert.Equal((7, 2), (Services.Coins, Services.Progress.AnalyticData.PlayerSession));
        Assert.Equal((1, 2), (game.CountEvents("firstLaunch"), game.CountEvents("startApp")));
    }

    /// <summary>
    /// Killed at the survey, the game asks for consent again at the next start. Age 12 offers
    /// neither Accept nor Close. Typing a further 0 makes it 120, which lets the player go on and
    /// is stored as 99, and the later choice of gender replaces the first.
    /// </summary>
    [Fact]
    public void The_survey_needs_an_age_over_twelve_and_a_gender_and_is_owed_until_answered()
    {
        using var game = Driver.Start(
            new DriverOptions { SetUpOutside = outside => outside.RemoteValues["AgeSurveyActive"] = "true" });
        game.Click("Accept").Expect<SurveyView>().Kill();

        game.Click("PrivacyPolicyView/Accept").Click("Male").Click("Female").Type("12");
        Assert.DoesNotContain(game.Targets, target => target.Name is "Accept" or "Close");

        game.Type("0").Click("SurveyView/Close").Expect<LoadingScreen>().Kill().Expect<LoadingScreen>();
        Assert.Equal((99, Gender.Female), (Services.Progress.PrivacyPolicyData.Age, Services.Progress.PrivacyPolicyData.Gender));
    }

    /// <summary>
    /// The two flags contradict each other: the age is marked as answered while the policy is not
    /// accepted. The start must notice this, log it and ask both, and the restart then reaches the
    /// city with no clicks.
    /// </summary>
    [Fact]
    public void A_survey_answer_saved_without_the_policy_accepted_asks_both_once_and_then_neither()
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        var save = System.Text.Json.Nodes.JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = System.Text.Json.Nodes.JsonNode.Parse((string)save[SaveLoadService.Key]!)!;
        (model["PrivacyPolicyData"]!["AcceptAcceptPrivacyPolicy"], model["PrivacyPolicyData"]!["AcceptAge"]) = (false, true);
        (save[SaveLoadService.Key], save[RemoteConfigPrefsPath.AgeSurveyActivePath]) = (model.ToJsonString(), 1);
        storage.Write(SaveFile.Name, save.ToJsonString());

        using var game = Driver.Start(new DriverOptions { Storage = storage }).Expect<PrivacyPolicyView>();
        game.Click("Accept").Expect<SurveyView>().Click("Female").Type("30").Click("SurveyView/Accept").WaitForCity();
        game.Restart().WaitForCity();
        Assert.Contains("AcceptAge of true stands without an accepted privacy policy", storage.Read("game.log"));
    }

    /// <summary>
    /// Only the device language is set, as no save exists yet to hold a choice.
    /// </summary>
    [Fact]
    public void Consent_is_asked_in_the_language_of_the_device()
    {
        using var game = Driver.Start(new DriverOptions { Language = "German" }).Expect<PrivacyPolicyView>();
        Assert.Contains("AKZEPTIEREN", game.Texts);
    }

    /// <summary>
    /// A null text removes the file, and the other rows hold a value of the wrong type or an
    /// unknown field. The screen must show the path together with the detail, so that the faulty
    /// entry can be found.
    /// </summary>
    [Theory]
    [InlineData("tables/Facts.json", null, "Facts.json")]
    [InlineData("tables/General.json", """[{"StartCoins": "many"}]""", "StartCoins")]
    [InlineData(PurchaseDataContainer.Path, """{"PurchaseData": [{"Gemz": 1}]}""", "Gemz")]
    public void Broken_content_is_named_on_screen_and_leaves_the_save_as_it_was(string path, string? text, string named)
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        // Taken after the first game has quit, to be compared once the failed start has also shut
        // down.
        var saved = storage.Read(SaveFile.Name);

        var content = DriverOptions.ShippedContent.With(path, text);
        using var game = Driver.Start(new DriverOptions { Storage = storage, Content = content, AllowsErrors = true });
        game.Click("Quit");
        Assert.Contains(game.Texts, shown => shown.Contains(path) && shown.Contains(named));
        Assert.Contains(path, storage.Read("game.log"));
        Assert.True(game.Run.WantsQuit);

        game.Quit();
        // Compared only after quitting, since a save written on the way out would otherwise be
        // missed.
        Assert.Equal(saved, storage.Read(SaveFile.Name));
    }

    /// <summary>
    /// Unlike the broken files above, these two may be absent: each leaves a warning in the log,
    /// and a level can still be played and the related screens opened, with no quest cells to
    /// click.
    /// </summary>
    [Fact]
    public void Missing_achievements_and_diary_tasks_start_the_game_without_them()
    {
        var content = DriverOptions.ShippedContent.With(AchievementsManager.File, null).With(QuestManager.File, null);
        using var game = new StarStage("HotDog:10").Play(options: new DriverOptions { Content = content })
            .Cook().Click("WinView/Continue").Restart().ToTheMap();

        foreach (var asset in new[] { nameof(AchievementsManager), nameof(QuestManager) })
            Assert.Contains($"Warning: No instance of {asset} found, using default values", game.Storage.Read("game.log"));
        game.Click("Menu").Click("AchievementIcon").Press(Key.Escape).Click("DailyQuestIcon").Click("Tasks");
        Assert.DoesNotContain(game.Targets, target => target.Name == "GlobalQuestCellButton");
    }
}
