/*
 * Covers the offer to share the game, with its reward and waiting time, and the prompts that ask
 * for a rating. One game is prepared for each test with no gems and sharing enabled, so any gems
 * seen later were earned in the test.
 */
namespace Tarrow.Tests;

public sealed class ShareAndRateTests : IDisposable
{
    private readonly Driver _game = Prepared.InCity(() => (Services.Gems, Services.ProgressData.IsSharingEnabled) = (0, true));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_citys_share_pays_once_and_rests_for_a_week()
    {
        // Cancelling, then copying while the service fails, gives the two "no" reports expected
        // below and leaves the clipboard untouched.
        _game.Click("ShareIcon").Click("ShareView/Share").Click("Cancel");
        _game.SetService(OutsideService.Share, ServiceHealth.Fail).Click("ShareView/Share").Click("Copy").Wait(0.1);
        Assert.Null(_game.Clipboard);

        _game.SetService(OutsideService.Share, ServiceHealth.Ok).Click("ShareView/Share").Click("Copy").Click("Claim").Wait(2);
        Assert.Equal(15, Services.Gems);
        Assert.Contains("Tarrow Kitchen", _game.Clipboard);
        Assert.Equal(["no", "no", "yes"], _game.Reported("share_on_fb", "success"));
        Assert.False(_game.Sees("ShareIcon"));
        // The clock moves on with each restart: 6.9 days are too few, and 0.2 more make 7.1, past
        // the week.
        Assert.False(_game.Restart(TimeSpan.FromDays(6.9)).WaitForCity().Sees("ShareIcon"));
        Assert.True(_game.Restart(TimeSpan.FromDays(0.2)).WaitForCity().Sees("ShareIcon"));
    }

    [Fact]
    public void What_was_to_follow_a_share_offer_follows_its_reward()
    {
        int? gemsThen = null;
        ViewOf<ShareView>().SetDisableAction(() => gemsThen = Services.Gems);
        ViewOf<ShareView>().Enable(5, isMainShare: false, "LevelXpScreen");
        _game.Click("ShareView/Share").Click("Copy").Expect<LevelRewardsScreen>();
        Assert.Null(gemsThen);

        // The close action waits for the claim, not for the copy. A share that is not the main one
        // leaves the main one available.
        _game.Click("Claim").WaitUntil(() => gemsThen is not null, "the close action");
        Assert.True(Services.Sharing.IsMainShareAvailable);
    }

    [Fact]
    public void The_day_prompts_take_turns_until_the_player_rates()
    {
        Assert.False(RateManager.TakeThreeDayPrompt());
        _game.MoveClock(TimeSpan.FromDays(6.5));
        // After 6.5 days the five-day prompt still waits for the three-day one, which is given
        // once and then clears the way.
        Assert.Equal((false, true, false),
            (RateManager.TakeFiveDayPrompt(), RateManager.TakeThreeDayPrompt(), RateManager.TakeThreeDayPrompt()));
        Assert.True(RateManager.TakeFiveDayPrompt());

        ViewOf<RateMeScreen>().Enable();
        _game.Click("Rate").Click("OutsidePageView/Ok").Kill(TimeSpan.FromDays(9));
        Assert.Equal(5, Services.Gems);
        // Nine more days bring no prompt once the player has rated.
        Assert.False(RateManager.TakeThreeDayPrompt());
    }
}
