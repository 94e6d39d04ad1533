/*
 * Follows a lottery ticket from its arrival to its prize or its loss: the first one is free, a
 * later one must be paid for with gems or a video before its foil can be scratched. WithTicket
 * prepares the saved state and AwaitTicket clears the popups that come first, so tests begin with
 * the ticket on screen. Kills between payment and prize check that the paid state, the prize and
 * the balance are all kept, and that the ledger's ticket is cleared once the prize is taken.
 */
using System.Numerics;

namespace Tarrow.Tests;

public sealed class LotteryTests
{
    [Fact]
    public void A_win_brings_the_first_ticket_which_is_scratched_for_nothing_and_taken_once()
    {
        using var game = ShippedStages.Where(row => row.Offers(AdsFeature.Ticket)).Play();
        game.Cook().Click("WinView/Continue").WaitForCity().Restart();
        AwaitTicket(game).DragFrom(new Vector2(-200, 0), new Vector2(400, 0), frames: 90);
        // One stroke is not enough to free the prize, so the button must still be locked here.
        Assert.False(ViewOf<LotteryTicketView>().GetButton.IsInteractable);

        game.TryScratch();
        game.Click("Take").Click("Claim").Kill().WaitForCity();

        Assert.Equal(
            (false, true), (Services.ProgressData.IsLotteryTicketAvailable, Services.ProgressData.IsLotteryTicketFirstOpen));
        // Single demands exactly one such event, so a prize paid again after the kill would fail.
        // The interpolation turns values of different types into text for the comparison.
        Assert.Single(game.Events, sent => sent.Parameters.Any(pair => $"{pair.Value}" == "LotteryTicket"));
    }

    [Fact]
    public void A_later_ticket_must_be_bought_keeps_its_scratches_behind_the_question_and_can_be_thrown_away()
    {
        // Marking the first ticket as already opened makes this one a later ticket that has a
        // price.
        using var game = WithTicket(() => Services.ProgressData.IsLotteryTicketFirstOpen = true);
        var (foil, gems) = (game.Shown<LotteryScratcher>()[0], Services.Gems);
        game.DragFrom(new Vector2(-300, 0), new Vector2(600, 0));
        // Before payment the stroke must leave the foil untouched.
        Assert.Equal(0, foil.Percent);

        game.Click("LotteryTicketView/Buy").DragFrom(new Vector2(-300, 0), new Vector2(600, 0), frames: 3);
        var scratched = foil.Percent;
        Assert.InRange(scratched, 25, 50);
        // This stroke runs at another height, over foil the first one did not cover. If it got
        // through the question, the percentage would rise.
        game.Click("LotteryTicketView/Close").DragFrom(new Vector2(-300, -70), new Vector2(600, 0)).Click("Back");
        Assert.Equal(scratched, foil.Percent);

        game.Click("LotteryTicketView/Close").Click("Leave").Kill().WaitForCity();
        Assert.False(Services.ProgressData.IsLotteryTicketAvailable);
        // Leaving throws the ticket away without giving its price back.
        Assert.Equal(gems - Services.Tables.GeneralSettings.LotteryPriceGems, Services.Gems);
    }

    [Theory]
    [InlineData("LotteryTicketView/Buy")]
    [InlineData("LotteryTicketView/Watch")]
    public void A_ticket_paid_for_stays_paid_when_the_game_is_stopped_before_its_prize_is_taken(string pay)
    {
        using var game = WithTicket(() => Services.ProgressData.IsLotteryTicketFirstOpen = true);
        game.Click(pay).Wait(5);
        // Read after the payment, so a second charge on the way back to the ticket would show.
        var paid = Services.Gems;
        Assert.True(game.Shown<LotteryScratcher>()[0].IsScratchActive);

        AwaitTicket(game.Kill());

        Assert.Equal(paid, Services.Gems);
        Assert.True(game.Shown<LotteryScratcher>()[0].IsScratchActive);
        Assert.False(game.Sees("LotteryTicketView/Buy"));
        game.TryScratch();
        game.Click("Take").Click("Claim").Kill().WaitForCity();
        Assert.False(Services.ProgressData.IsLotteryTicketAvailable);
        Assert.Null(Services.Progress.Ledger.Ticket);
    }

    [Fact]
    public void A_ticket_paid_for_shows_and_pays_the_prize_it_was_given_with_however_often_the_game_is_killed()
    {
        using var game = WithTicket(() => Services.ProgressData.IsLotteryTicketFirstOpen = true);
        // The prize is noted before buying and again after each of four kills; all five texts must
        // be the same.
        var prizes = new List<string> { PrizeOnShow() };
        game.Click("LotteryTicketView/Buy").Wait(1);
        for (var kill = 0; kill < 4; kill++)
            prizes.Add(PrizeOnShow(AwaitTicket(game.Kill())));

        game.TryScratch();
        game.Click("Take").Click("Claim").Kill().WaitForCity();
        Assert.Equal([prizes[0]], prizes.Distinct());
        Assert.Single(game.Events, sent => sent.Parameters.Any(pair => $"{pair.Value}" == "LotteryTicket"));
        Assert.Null(Services.Progress.Ledger.Ticket);

        // Describes the prize by the label texts and picture keys inside its reward cells. The
        // driver passed in is not read, but as an argument AwaitTicket finishes before the view is
        // looked up.
        string PrizeOnShow(Driver? _ = null) => string.Join(' ', ViewOf<LotteryTicketView>().Descendants().OfType<RewardsCell>()
            .SelectMany(cell => cell.Descendants())
            .Select(node => node switch { Label label => label.Text, Picture picture => picture.Key, _ => null }));
    }

    [Fact]
    public void The_tutorial_holds_the_player_to_the_ticket_until_its_prize_is_taken()
    {
        using var game = WithTicket(() => Services.Progress.TutorialData.ShowTutorForLotteryTicket = true);

        // Escape must not get the player out of the ticket; the tutorial is then followed to the
        // claim.
        game.Press(Key.Escape).Follow().Click("Claim");

        Assert.Equal(
            3, game.Reported("tutorial_step", "step_id").Count(id => id.StartsWith("TutorForLottery", StringComparison.Ordinal)));
        Assert.False(Services.Progress.TutorialData.ShowTutorForLotteryTicket);
    }

    /// <summary>
    /// A free ticket ends as closed automatically, a costly one as closed by the player.
    /// </summary>
    [Theory]
    [InlineData(false, "automatic")]
    [InlineData(true, "player")]
    public void The_campaign_scratches_a_free_ticket_and_declines_one_that_costs(bool costs, string closeType)
    {
        using var game = WithTicket(() => Services.ProgressData.IsLotteryTicketFirstOpen = costs);

        new Campaign(game).PlayUntil(() => !Services.ProgressData.IsLotteryTicketAvailable);

        Assert.Equal([closeType], game.Reported("lotteryPopupClosed", "closeType"));
    }

    /// <summary>
    /// The ticket is made available before setUp runs, so setUp has the last word on the saved
    /// state.
    /// </summary>
    private static Driver WithTicket(Action setUp) => AwaitTicket(Prepared.Arriving(() =>
    {
        Services.ProgressData.IsLotteryTicketAvailable = true;
        setUp();
    }));

    /// <summary>
    /// Needs a saved ticket that is still available. It removes one popup per round, the topmost
    /// first; when no popup is left and no ticket has come, Last throws, so a missing ticket fails
    /// the test instead of looping for ever.
    /// </summary>
    private static Driver AwaitTicket(Driver game)
    {
        // The daily gift stays until it is claimed.
        while (!game.WaitForCity().Wait(0.5).Sees<LotteryTicketView>())
        {
            if (game.Sees<DailyRewardScreen>())
                game.Click("DailyRewardScreen/Claim").Click("LevelRewardsScreen/Claim");
            else
                game.Shown<View>().Last(view => view.Role == ViewRole.Popup).Disable();
        }
        return game;
    }
}
