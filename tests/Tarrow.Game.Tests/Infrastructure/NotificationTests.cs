/*
 * Checks when reminders would fire and when their schedule is stored. The tests set the game's
 * clock, duel, season timer or window focus, then ask NotificationPlan for a time or read the
 * schedule's JSON from the game's storage. Both routes depend on the loaded game that each test
 * starts first.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public class NotificationTests
{
    [Fact]
    public void Night_reminders_move_to_the_morning_half_an_hour_apart()
    {
        using var game = Prepared.Loaded();
        game.MoveClock(new DateTime(2026, 3, 2, 14, 37, 12) - game.Now);
        var plan = new NotificationPlan();

        Assert.Equal(new DateTime(2026, 3, 3, 10, 0, 12), plan.FireTime(NotifyType.Daily, isLong: false));
        Assert.Null(plan.FireTime(NotifyType.Cupcake, isLong: false));
        (Services.Progress.TCDuelData.StateTopChefsDuel, Services.Progress.TCDuelData.FinishTime) =
            ("Duel", game.Now.AddHours(8));
        // The duel ends at 22:37:12, but its reminder is expected the next morning; the seconds of
        // the clock are kept.
        Assert.Equal(new DateTime(2026, 3, 3, 11, 7, 12), plan.FireTime(NotifyType.TopChef, isLong: false));
    }

    [Fact]
    public void The_season_reminder_counts_to_the_seasons_end()
    {
        using var game = Prepared.Loaded();
        Place.Parse("HotDog:1").Reach();
        Prefs.SetString("CombatPassTimer", game.Now.AddDays(-10).AddHours(2).ToDateText());
        // The timer lies ten days back, so an end twenty days ahead means a season of thirty days.
        Assert.Equal(game.Now.Date.AddDays(20), new NotificationPlan().FireTime(NotifyType.GoldTicket, isLong: false)?.Date);
    }

    [Fact]
    public void The_schedule_is_filled_when_the_player_leaves_and_emptied_on_their_return()
    {
        using var game = Prepared.Loaded();
        game.Run.SetFocused(true);
        Assert.Empty(Scheduled());
        game.Run.SetFocused(false);
        Assert.NotEmpty(Scheduled());

        JsonArray Scheduled() => JsonNode.Parse(game.Storage.Read(NotifyManager.FileName)!)!["notifications"]!.AsArray();
    }
}
