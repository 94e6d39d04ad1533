/*
 * Opens chests through the city's chest screen and checks what each pick costs, pays and reports.
 * AtChests prepares progress and gems, then stands the driver before the chests. From there a
 * chest goes through card, prize and further picks until Complete leads back to the choice of
 * chests.
 */
namespace Tarrow.Tests;

public sealed class LootBoxTests
{
    private static ILootBoxService Chests => Services.Get<ILootBoxService>();

    [Fact]
    public void The_free_chest_gives_a_pick_then_one_for_a_video_and_the_rest_for_gems()
    {
        using var game = AtChests(gems: 100);

        game.Click("OpenCommon").Click("Card").Click("Prize").Click("PickForVideo").Click("Card").Click("Prize");
        // Three bought picks follow the free one and the one for a video; after these five no
        // further pick is offered.
        for (var pick = 0; pick < 3; pick++)
            game.Click("PickForGems").Click("Card").Click("Prize");

        var prizes = game.Shown<PlayCard>().ConvertAll(card => card.CurrentReward);
        // Cards can pay gems themselves, so their gems are added before the cost of three steps is
        // taken off.
        var gemsWon = prizes.Where(prize => prize.Reward == Reward.Gems).Sum(prize => prize.Amount);
        Assert.Equal(100 + gemsWon - 3 * Chests.GetStepCost(LootBoxType.Common), Services.Gems);
        Assert.Equal(prizes.Select(prize => $"{LootBoxService.NameOf(prize)} {prize.Amount}"),
            game.Reported("lootbox_opened", "loot_type_received", "loot_amount_received"));
        Assert.Equal(
            ["ad 1", "paid 2", "paid 2", "paid 2"], game.Reported("lootbox_open_continue", "continue_type", "continue_step_id"));
        // Complete is clicked only if PickForGems is gone, as the right side is skipped otherwise.
        Assert.False(game.Sees("PickForGems") || game.Click("Complete").Sees("OpenCommon"));
        game.MoveClock(TimeSpan.FromMinutes(30)).Expect("OpenCommon", seconds: 2);
    }

    [Fact]
    public void Closing_the_game_on_a_picked_card_keeps_the_prize_but_not_the_free_chest()
    {
        using var game = AtChests(gems: 0).Click("OpenCommon").Click("Card");
        // Noted after the card is picked but before its prize is collected: the kill may neither
        // lose nor repeat it.
        var wallet = (Services.Coins, Services.Gems);

        game.Kill().WaitForCity().DismissPopups().LeaveRestaurant().Click("LootBoxIcon");

        Assert.Equal((wallet, false), ((Services.Coins, Services.Gems), game.Sees("OpenCommon")));
    }

    [Fact]
    public void A_paid_chest_takes_its_price_first_and_offers_no_video()
    {
        using var game = AtChests(gems: 0);
        var price = Chests.GetLootBoxCost(LootBoxType.Rare);
        // One gem short leads to the shop; the gem added afterwards makes the exact price.
        Services.Gems = price - 1;
        game.Click("OpenRare").Click("ShopGameScreen/Close").Click("Gems_offer_Free_Screen/Close");
        Services.Gems++;

        game.Click("OpenRare");
        // The price is gone before any card is picked.
        Assert.Equal(0, Services.Gems);
        game.Click("Card").Click("Prize").Expect("PickForGems");
        Assert.False(game.Sees("PickForVideo"));
        game.Click("Complete").Expect("OpenCommon");
    }

    private static Driver AtChests(int gems) => Prepared.InCity(() =>
    {
        Prepared.Reach(0, 2, 1);
        Services.Gems = gems;
    }).LeaveRestaurant().Click("LootBoxIcon");
}
