/*
 * Covers the settings screen and the saved language. SettingsTests begins with the settings open
 * over the city and follows the sound switches, help pages and a change of language across other
 * screens and restarts. SavedLanguageTests works from outside instead: it edits the save file
 * between two runs that share one storage, then reads which language is spoken and which row is
 * ticked.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Runs before each test, so the first click of a test already lands on the open settings.
    /// </summary>
    private readonly Driver _game = Prepared.InCity().Click("Menu").Click("SettingsIcon");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_switch_is_saved_at_once()
    {
        // The kill follows the click with no step or wait between them, so only what the click
        // itself saved can survive.
        _game.Click("Music").Kill().WaitForCity();

        Assert.Equal((false, true), (Services.Progress.MusicData.StateMusic, Services.Progress.MusicData.StateSound));
    }

    [Fact]
    public void Every_sound_switch_shows_the_state_of_the_moment_wherever_it_was_changed()
    {
        // Off in the settings, on again in a level's pause, then back in the settings: each screen shows what the other did.
        _game.Click("Music").Click("Sound").Click("SettingsView/Close").EnterRestaurant().Click("Play").Click("StartLevel/Play");
        _game.Click("Pause");
        Assert.Equal((false, false), Levers("PauseScreen"));
        _game.Click("PauseScreen/Music").Click("PauseScreen/Sound");
        Assert.Equal((true, true), Levers("PauseScreen"));

        _game.Click("PauseScreen/Exit").Click("Quit").WaitForCity().DismissPopups().LeaveRestaurant().Click("Menu").Click("SettingsIcon");
        Assert.Equal((true, true), Levers("SettingsView"));
        // Only the music is pressed, so the sound lever has to stay on.
        _game.Click("SettingsView/Music");
        Assert.Equal((false, true), Levers("SettingsView"));
        Assert.Equal((false, true), (Services.Progress.MusicData.StateMusic, Services.Progress.MusicData.StateSound));
    }

    private (bool Music, bool Sound) Levers(string screen) => (IsOn($"{screen}/Music"), IsOn($"{screen}/Sound"));

    /// <summary>
    /// Reads the lever as drawn, not the saved flag. The target must hold exactly one picture whose
    /// key begins with "Settings/Switch#"; the rest of the key tells on from off.
    /// </summary>
    private bool IsOn(string target) =>
        _game.FindAll(target).Single().Descendants().OfType<Picture>().Single(lever => lever.Key!.StartsWith("Settings/Switch#",
            StringComparison.Ordinal)).Key == "Settings/Switch#on";

    [Fact]
    public void Help_pages_and_the_update_notice_return_to_the_settings()
    {
        _game.Click("Update").Click("UpdateInfoView/Ok").Click("Help");
        // Closing a page has to lead back to the list of topics, or the next topic could not be
        // clicked.
        foreach (var topic in HelpTopic.All)
            _game.Click($"{topic.Content}").Click("HelpView/Close");

        _game.Click("SettingsView/Close").ExpectGone<SettingsView>();
    }

    [Fact]
    public void Another_language_rebuilds_every_screen_and_play_goes_on()
    {
        // Visits the restaurant in English first, so that its screen has already been shown when
        // the language changes.
        _game.Click("SettingsView/Close").EnterRestaurant().Click("LevelSelectionScreen/Close");
        // Kept in a local because GameTexts.Play gives the new language's word after the switch.
        var english = GameTexts.Play;
        ViewOf<SettingsView>().Enable();

        _game.Click("Language").Click("German").Expect<LoadingScreen>().WaitForCity().DismissPopups().EnterRestaurant();
        Assert.DoesNotContain(english, _game.Texts);
        new Campaign(_game).PlayUntil(Place.Parse("Burger:6"));

        _game.Kill().WaitForCity();
        // The choice of language has to outlive the kill as well.
        Assert.NotEqual(english, GameTexts.Play);
    }
}

public sealed class SavedLanguageTests
{
    /// <summary>A saved language that names no column is kept as it is, speaks English and ticks no row.</summary>
    [Theory]
    [InlineData("Chinese", "PLAY", new string[0])]
    [InlineData("German", "SPIELEN", new[] { "German" })]
    public void A_saved_language_is_kept_and_ticks_the_row_that_it_names(string saved, string play, string[] ticked)
    {
        var storage = new MemoryStorage();
        // The first run is there to produce a genuine save, which is then altered.
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        // The save is JSON within JSON: the model is stored as a string under SaveLoadService.Key.
        // It is parsed separately and has to go back as a string.
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!;
        model["LanguageData"]!["CurrentLanguage"] = saved;
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());

        using var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity().DismissPopups().LeaveRestaurant();
        game.Click("Menu").Click("SettingsIcon").Click("Language").Expect<LanguageSelectionView>();
        // This query is lazy and runs only when the ticks are compared below, so that comparison
        // has to come before the view is closed.
        var rows = LocalizationData.Languages.Where(language =>
            game.FindAll($"LanguageSelectionView/{language}").Single().Descendants().OfType<Picture>()
                .Any(picture => picture.Key == "Icons/Check" && picture.IsShown));
        Assert.Equal(play, GameTexts.Play);
        Assert.Equal(ticked, rows);

        game.Click("LanguageSelectionView/Close").Restart().WaitForCity();
        // After another restart the unknown name is still in the save, not replaced by the
        // language spoken in its place.
        Assert.Equal(saved, Services.Progress.LanguageData.CurrentLanguage);
        Assert.DoesNotContain("The saved LanguageData", storage.Read("game.log"));
    }
}
