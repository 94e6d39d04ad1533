/*
 * Runs playtest scripts against a started game and checks what they print, what they do to the
 * game and how they fail. Other tests cover what scripts build on: the clock carried on through a
 * save, saves prepared at a named level, and the time stamps in the event log. Much of the state
 * is read through static members such as Services and Running, and a test that needs several games
 * disposes of each before it starts the next.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using static Tarrow.Tests.ShippedStages;

namespace Tarrow.Tests;

public sealed class ScriptTests
{
    /// <summary>
    /// Returns only what the script printed. A failing command's PlaytestFailure passes through to
    /// the caller, and a new Script is made for each call, so only the game carries state from one
    /// call to the next.
    /// </summary>
    private static string Run(Driver game, string script)
    {
        var output = new StringWriter();
        new Script(game, output).Run(script);
        return output.ToString();
    }

    [Fact]
    public void Following_as_the_first_line_waits_for_the_game_to_load()
    {
        // Driver.Start is used without any waiting, so that it is "follow" that has to bring the
        // tables in.
        using (var game = Driver.Start())
        {
            Run(game, "follow");
            Assert.True(Prepared.AreTablesLoaded);
        }

        // A new player's consent screens come before any tutorial, so no step is reached, and the failure says so.
        using (var game = Driver.Start())
            Assert.Contains("leads nowhere", Assert.Throws<PlaytestFailure>(() => Run(game, "follow 1_3")).Message);
    }

    /// <summary>A second run on the same data folder carries on after the latest time that its save has seen.</summary>
    [Fact]
    public void A_run_on_a_save_begins_where_the_last_left_off_unless_told_when()
    {
        // Sharing this storage is what makes the later runs continue the same save.
        var storage = new MemoryStorage();
        DateTime end;
        using (var game = Prepared.InCity(options: new DriverOptions { Storage = storage }))
        {
            // Three days on, the end lies far from FirstDay, so a second run that ignored the save
            // would miss the range below. The cooldown shows that waits are still running after
            // the restart.
            Run(game, "clock +3d");
            Services.Get<ILootBoxService>().StartFreeBoxCooldown();
            game.Wait(1).Quit();
            end = game.Now;
        }

        using (var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity())
        {
            // The minute allows for game time that passes until the city is reached.
            Assert.InRange(game.Now, end, end.AddMinutes(1));
            Assert.False(Services.Get<ILootBoxService>().IsFreeBoxAvailable);
            game.Quit();
        }

        // A time given in the options wins over the one in the save; without either, as in the
        // last run, the game begins on FirstDay.
        using (var game = Driver.Start(new DriverOptions { Storage = storage, Now = DriverOptions.FirstDay }))
            Assert.Equal(DriverOptions.FirstDay, game.Now);
        using (var game = Driver.Start())
            Assert.Equal(DriverOptions.FirstDay, game.Now);
    }

    [Fact]
    public void The_list_names_icons_as_the_player_sees_them()
    {
        using var game = Where(row => row is { stars: 1, Goal: GoalUsers.Money }).Play();
        // The reward is set before the win is forced, so that the win screen has 15 combo coins to
        // show.
        Running.SetRewardLevel(coins: 100, comboCoins: 15, xp: 0);
        Running.ForceResult(won: true);
        game.Expect("WinView/Continue");

        var texts = Run(game, "list").Split('\n').Single(line => line.StartsWith("texts:"));

        Assert.Contains("+15 [coins]", texts);
        Assert.DoesNotContain("<sprite", texts);
    }

    [Fact]
    public void Popups_close_one_by_one_or_all_at_once()
    {
        using var game = Prepared.Arriving();
        game.WaitUntil(() => game.TopPopup is not null, "a popup");
        var first = game.TopPopup!;

        Run(game, "close");
        // This also holds if no popup is left; what matters is that the first one is gone.
        Assert.NotSame(first, game.TopPopup);

        Run(game, "close all");
        Assert.Null(game.Wait(1).TopPopup);
        Assert.Throws<PlaytestFailure>(() => Run(game, "close"));

        // The gems of a purchase fly over the shop for a few seconds, and its close button waits for them.
        Run(game, "click ShopIcon\nclick gems.s\nclick Confirm\nclick Ok\nclose all");
        Assert.Null(game.Wait(1).TopPopup);
    }

    [Fact]
    public void A_drag_may_start_at_any_point()
    {
        using var game = Prepared.InCity().Click("MapIcon").Wait(2);
        var map = ViewOf<CanvasCityScreen>();
        var start = new Viewport(game.Options.Size).ToWindow(map.GetRestaurant(RestaurantType.Burger).WorldCenter);

        // The invariant format writes decimals with a point whatever the machine's culture, as a
        // comma could not be read back reliably.
        Run(game, FormattableString.Invariant($"drag {start.X} {start.Y} -200 0\nwait 1"));

        Assert.True(map.ScrollView.Offset > 250);
    }

    [Theory]
    [InlineData("Burger:2", 0, 0, 2)]
    [InlineData("Burger:5", 0, 0, 5)]
    [InlineData("Burger:9", 0, 0, 9)]
    [InlineData("HotDog:3", 0, 1, 3)]
    public void A_prepared_save_opens_the_level_named(string place, int city, int kitchen, int level)
    {
        using var game = Place.Begin(place, new DriverOptions());

        // GetCountOpenLevel takes the kitchen before the city, the reverse of the order in the
        // cases.
        Assert.Equal(level, Services.KitchenData.GetCountOpenLevel(kitchen, city));
        Assert.True(game.Sees("CityInterfaceView"));
    }

    [Fact]
    public void Events_are_stamped_to_the_millisecond_beside_the_whole_second()
    {
        // The start lies a quarter of a second past the whole, so that the stamps have
        // milliseconds to show.
        using var game = Prepared.InCity(options: new DriverOptions { Now = new DateTime(2026, 3, 2, 10, 0, 0, 250) });

        var stamps = (game.Storage.Read(EventLog.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!).Select(json => ((string)json["time"]!, (string)json["timeMs"]!)).ToList();

        Assert.NotEmpty(stamps);
        foreach (var (time, exact) in stamps)
        {
            var moment = DateTime.ParseExact(exact, EventLog.ExactTimeFormat, CultureInfo.InvariantCulture);
            // The "s" format cuts the fraction off without rounding, so both stamps must name the
            // same second.
            Assert.Equal(time, moment.ToString("s", CultureInfo.InvariantCulture));
        }

        // Without this, a log that wrote ".000" throughout would pass the loop above.
        Assert.Contains(stamps, stamp => !stamp.Item2.EndsWith(".000", StringComparison.Ordinal));
    }
}
