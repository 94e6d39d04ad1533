/*
 * Checks what the city shows over and around the restaurants: popups that are due on arrival,
 * badges on icons, the lives counter and the texts after a language switch. Each test prepares a
 * saved state, drives the game by clicks and clock moves, and compares the screen with Services.
 * Icons read that state when UpdateIcons is called, so the badge test calls it after each change.
 */
namespace Tarrow.Tests;

public sealed class CityDisplayTests
{
    [Fact]
    public void Due_popups_follow_each_other_in_order_and_then_the_restaurant_has_its_buttons_back()
    {
        using var game = Prepared.Arriving(() =>
        {
            Prepared.Reach(0, 0, 10);
            // Owes exactly the experience that leads from level 2 to 3, so that a level-up is due
            // on arrival.
            OwedRewards.Add(coins: 0, xp: LevelsManager.GetLevelUpReward(2).ExpCount);
        });

        game.WaitUntil(game.Sees<LvlXpScreen>, "the level-up");
        // The level has already risen while its screen is open, before the reward is claimed.
        Assert.Equal(3, Services.ProgressData.NumberLevelXp);
        Assert.False(game.Sees("Build"));
        game.Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();
        CloseUntil<RateMeScreen>(game).DismissPopups().Expect("Build");

        game.Restart().WaitForCity().DismissPopups();
        // The events cover both runs, so the restart must not ask for a rating again.
        Assert.Single(game.Events, sent => (string?)sent.Parameters["screenName"] == nameof(RateMeScreen));
    }

    [Fact]
    public void A_badge_goes_once_its_screen_has_been_opened_and_comes_back_only_for_more()
    {
        using var game = Prepared.InCity(Place.Parse("Burger:17"));
        var piggy = Services.Progress.PiggyData;
        var icon = ViewOf<CityInterfaceView>().IconOf<PiggyBankIcon>();
        piggy.EarnedGems = piggy.CountToBuy;
        ViewOf<CityInterfaceView>().UpdateIcons();
        Assert.True(icon.Badge.IsShown);

        game.Click("PiggyBankIcon").Expect<PiggyBankView>().Click("PiggyBankView/Close").ExpectGone<PiggyBankView>();
        // The bank is still full, but that has been seen, so a refresh must not bring the badge
        // back.
        ViewOf<CityInterfaceView>().UpdateIcons();
        Assert.False(icon.Badge.IsShown);

        piggy.EarnedGems = 0;
        // The refresh at 0 matters: it lets the icon notice that the bank was emptied, so that
        // filling it again counts as news.
        ViewOf<CityInterfaceView>().UpdateIcons();
        piggy.EarnedGems = piggy.CountToBuy;
        ViewOf<CityInterfaceView>().UpdateIcons();
        Assert.True(icon.Badge.IsShown);

        // A count comes back when it grows past what was seen, and from nothing.
        var badge = icon.Badge;
        // Here -1 stands for opening the screen. 2 shows and is then seen; 2 again is no news, 3
        // is; 0 hides the badge and forgets what was seen, so that 1 shows although it is less
        // than 2.
        var shown = new[] { 2, -1, 2, 3, 0, 1 }.Select(count =>
        {
            if (count < 0)
                badge.Seen();
            else
                badge.SetCount(count);
            return badge.Visible;
        });
        Assert.Equal([true, false, false, true, false, true], shown);
    }

    [Fact]
    public void The_lives_counter_ticks_catches_up_after_a_pause_and_offers_more_only_when_empty()
    {
        using var game = Prepared.InCity(() => Services.Energy.SetCountEnergy(-5));
        var lives = Services.Progress.EnergyData;
        game.Click("MoreLives").Click("MissingLifeView/Close");

        var before = SecondsLeft();
        game.Wait(10);
        // The counter holds whole seconds, so ten seconds may read as one more or less.
        Assert.InRange(before - SecondsLeft(), 9, 11);
        Assert.Contains($"{lives.CurrentMinutesEnergy:00}:{lives.CurrentSecondsEnergy:00}", game.Texts);

        // One full recovery time passes while the game is minimised. With the seconds already
        // waited that is one life and a small part of the next, so the count is exactly 1.
        game.Minimise().MoveClock(TimeSpan.FromMinutes(lives.MaxMinutesRecoveryEnergy)).Restore().Wait(1);
        Assert.Equal(1, lives.CountEnergy);
        Assert.False(game.Sees("MoreLives"));

        int SecondsLeft() => lives.CurrentMinutesEnergy * 60 + lives.CurrentSecondsEnergy;
    }

    [Fact]
    public void After_a_language_switch_the_city_is_rebuilt_and_its_counters_follow_again()
    {
        using var game = Prepared.InCity();
        var old = ViewOf<CityInterfaceView>();

        game.Click("Menu").Click("SettingsIcon").Click("Language").Click("German")
            .Expect<LoadingScreen>().WaitForCity().DismissPopups();
        // Changed only after the rebuild, so the new counters must be following; German writes the
        // thousands with a point.
        Services.Coins = 4321;
        Services.Energy.SetCountEnergy(-1);

        Assert.False(old.IsAlive);
        Assert.Contains("4.321", game.Texts);
        Assert.Contains("BAUEN", game.Texts);
        game.Click("MapIcon").Click("Burger").Click("Build").Expect<RestaurantBuldView>();
    }

    private static Driver CloseUntil<T>(Driver game) where T : View
    {
        // The last popup shown is the one to close, until it is a T, which stays open. If none is
        // left before a T comes, Last throws and the test fails instead of looping.
        while (game.Shown<View>().Last(view => view.Role == ViewRole.Popup) is not T and var popup)
            popup.Disable();
        return game;
    }
}
