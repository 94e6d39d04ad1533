namespace Tarrow.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly Driver _game = Prepared.InCity().Click("Menu").Click("SettingsIcon");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_switch_is_saved_at_once()
    {
        _game.Click("Music").Kill().WaitForCity();

        Assert.Equal((false, true), (Services.Progress.MusicData.StateMusic, Services.Progress.MusicData.StateSound));
    }

    [Fact]
    public void Help_pages_and_the_update_notice_return_to_the_settings()
    {
        _game.Click("Update").Click("UpdateInfoView/Ok").Click("Help");
        foreach (var topic in HelpTopic.All)
            _game.Click($"{topic.Content}").Click("HelpView/Close");

        _game.Click("SettingsView/Close").ExpectGone<SettingsView>();
    }

    [Fact]
    public void Another_language_rebuilds_every_screen_and_play_goes_on()
    {
        _game.Click("SettingsView/Close").EnterRestaurant().Click("LevelSelectionScreen/Close");
        var english = GameTexts.Play;
        ViewOf<SettingsView>().Enable();

        _game.Click("Language").Click("German").Expect<LoadingScreen>().WaitForCity().DismissPopups().EnterRestaurant();
        Assert.DoesNotContain(english, _game.Texts);
        new Campaign(_game).PlayUntil(Place.Parse("Burger:6"));

        _game.Kill().WaitForCity();
        Assert.NotEqual(english, GameTexts.Play);
    }
}
