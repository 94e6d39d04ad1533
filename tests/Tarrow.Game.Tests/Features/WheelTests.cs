/*
 * Drives the wheel of fortune from its city icon through spinning, taking and claiming, with kills
 * and clock jumps in between. AtWheel opens the wheel, and the manager's static members give the
 * price, the prizes and the chosen segment to compare with the screen. Paid picks the wheel's
 * payments out of the sent events, which shows how often a prize was credited.
 */
using static Tarrow.LiveOps.WheelOfFortuneManager;

namespace Tarrow.Tests;

public sealed class WheelTests
{
    [Fact]
    public void The_wheel_stops_on_the_prize_it_pays_once_and_is_gold_until_midnight()
    {
        using var game = AtWheel().Click("Spin").Expect("Take").Click("SpinAgain");
        game.WaitUntil(() => !game.Sees("SpinAgain"), "the second spin", 20);
        // Killed after the second spin has settled but before the prize is taken, so the wheel has
        // to point at the same prize when it is opened again.
        game.Kill().WaitForCity().DismissPopups().Click("WheelOfFortuneIcon");
        var pointedAt = PrizeAt(game.Shown<WheelOfFortuneObj>()[0].PointedSegment);
        // Index 1 is the report of the second spin, whose prize replaces that of the first.
        Assert.Equal($"{pointedAt.rEnum} {pointedAt.rCount}", game.Reported("spinFinished", "winResource: ", "amount: ")[1]);

        game.Click("Take").Click("Claim").Expect("SpinGold").Kill().WaitForCity().DismissPopups();
        Assert.Equal([$"{pointedAt.rCount}"], Paid(game));
        game.Click("WheelOfFortuneIcon").Expect("SpinGold").MoveClock(TimeSpan.FromDays(400)).Expect("Spin", seconds: 2);

        // A clock set back gives no free spin: the paid period stands until the clock comes round again, then ends at midnight.
        game.Click("Spin").Click("Take").Click("Claim").Expect("SpinGold").MoveClock(TimeSpan.FromDays(-2)).Wait(2).Expect("SpinGold");
        game.MoveClock(TimeSpan.FromDays(2)).Wait(2).Expect("SpinGold").MoveClock(TimeSpan.FromDays(1)).Expect("Spin", seconds: 2);
    }

    [Fact]
    public void A_gold_spin_takes_its_price_and_stays_gold_over_midnight()
    {
        using var game = AtWheel().Click("Spin").Click("Take").Click("Claim");
        // One gem short of the price, so the click must lead to the shop and leave the balance
        // alone.
        Services.Gems = SpinPrice - 1;
        game.Click("SpinGold").Click("ShopGameScreen/Close").Click("Gems_offer_Free_Screen/Close");
        // The old balance is compared and then raised by one to the exact price, so the paid spin
        // below must leave 0.
        Assert.Equal(SpinPrice - 1, Services.Gems++);

        // Midnight passes while the paid spin is under way; it must not turn into a free one or
        // give the price back.
        game.Click("SpinGold").MoveClock(TimeSpan.FromDays(1)).Expect("Take");

        Assert.Equal((0, false), (Services.Gems, IsFree));
        Assert.Equal(ActiveIndexReward, game.Shown<WheelOfFortuneObj>()[0].PointedSegment);
    }

    [Fact]
    public void An_unknown_saved_step_does_not_trap_the_player()
    {
        using var game = AtWheel().Click("Spin").Click("Take").Click("Claim").Click("WheelOfFortuneView/Close");
        // A value that is no known step. The free spin is already used, so the wheel should fall
        // back to the gold button and still let itself be closed.
        Services.Progress.WheelOfFortuneData.WheelOfFortuneState = "1";

        game.Click("WheelOfFortuneIcon").Expect("SpinGold").Click("WheelOfFortuneView/Close").ExpectGone<WheelOfFortuneView>();
    }

    private static Driver AtWheel() => Prepared.InCity(() => Prepared.Reach(0, 1, 3)).Click("WheelOfFortuneIcon");

    /// <summary>
    /// Recognises a payment by a parameter with the wheel's name as its value, whichever key it is
    /// under, and returns the amounts in the order sent.
    /// </summary>
    private static IEnumerable<string> Paid(Driver game) => game.Events
        .Where(sent => sent.Parameters.Any(pair => $"{pair.Value}" == "wheelOfFortuneObj"))
        .Select(sent => $"{sent.Parameters["amount"]}");
}
