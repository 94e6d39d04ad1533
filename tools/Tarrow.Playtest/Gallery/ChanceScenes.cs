/*
 * Photographs the games of chance at successive points of their course, from the closed offer to
 * the prize. The scenes share one prepared save, and then helpers bring the running game to a
 * common point, such as a finished spin or a picked card, from which a scene clicks on. Some
 * values are written into the running game just before the view that reads them is opened.
 */
namespace Tarrow.Playtest;

/// <summary>The win streak, the daily ladder, the wheel, the chests and the lottery ticket.</summary>
public sealed class ChanceScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        Unlocked("WinstreakWidget", _ => { }),
        Unlocked("Winstreak", game => game.Click("Winstreak").Wait(0.3).Click("Hard")),
        Unlocked("WinstreakInfo", _ => ViewOf<WinstreakInfoView>().Enable()),
        Unlocked("WinstreakLeave", _ => ViewOf<WinstreakLeave>().Enable()),
        Unlocked("SuperCafe", game => Climb(game).Wait(1).Click("Hard")),
        Unlocked("SuperCafeInfo", game => Climb(game).Click("Question")),
        Unlocked("WheelSilver", game => game.LeaveRestaurant().Click("WheelOfFortuneIcon")),
        Unlocked("WheelPrize", game => Spin(game)),
        Unlocked("WheelGold", game => Spin(game).Click("Take").Click("Claim")),
        Unlocked("LootBoxChests", game => game.LeaveRestaurant().Click("LootBoxIcon")),
        Unlocked("LootBoxOpening", game => game.LeaveRestaurant().Click("LootBoxIcon").Click("OpenEpic").Wait(0.9)),
        Unlocked("LootBoxDeal", game => game.LeaveRestaurant().Click("LootBoxIcon").Click("OpenRare").Wait(1.7)),
        Unlocked("LootBoxPick", game => PickCard(game)),
        Unlocked("LootBoxPlayed", game => PickCard(game).Click("Prize")),
        Unlocked("LootBoxWaiting", game => PickCard(game).Click("Prize").Click("Complete")),
        Unlocked("LotteryOffer", game => ShowTicket(game, isFirst: false)),
        Unlocked("LotteryScratching", game => ShowTicket(game, isFirst: true)
            .DragFrom(new(-260, 60), new(300, -200)).DragFrom(new(-140, 110), new(380, -190))),
        Unlocked("LotteryWon", game => ShowTicket(game, isFirst: true).TryScratch()),
        Unlocked("LotteryTutorial", game =>
        {
            // Set before the ticket is shown, because ShowTicket enables the view at once.
            Services.Progress.TutorialData.ShowTutorForLotteryTicket = true;
            ShowTicket(game, isFirst: true);
        }),
    ];

    /// <summary>
    /// Gives the scenes one common start: progress far enough for these features, 120 gems and a
    /// win streak reward level of 4.
    /// </summary>
    private static GalleryScene Unlocked(string name, Action<Driver> show) => new(name, show)
    {
        Save = () =>
        {
            Prepared.Reach(0, 2, 5);
            (Services.Gems, Services.Progress.WinstreakData.PlayerLevelReward) = (120, 4);
        },
    };

    /// <summary>
    /// Writes a progress of 7 with the easy reward not yet taken, before the click that opens the
    /// screen.
    /// </summary>
    private static Driver Climb(Driver game)
    {
        (SuperCafeManager.Data.UserProgress, SuperCafeManager.Data.GetRewardEasy) = (7, false);
        return game.LeaveRestaurant().Click("SuperCafeIcon");
    }

    /// <summary>
    /// Returns only once the Take button is there, so a caller may click it straight away.
    /// </summary>
    private static Driver Spin(Driver game) => game.LeaveRestaurant().Click("WheelOfFortuneIcon").Click("Spin").Expect("Take");

    private static Driver PickCard(Driver game) => game.LeaveRestaurant().Click("LootBoxIcon").Click("OpenCommon").Click("Card");

    private static Driver ShowTicket(Driver game, bool isFirst)
    {
        // The stored flag is the reverse of the argument: isFirst true writes false. It is written
        // before the view is enabled, and the wait afterwards lets the view finish popping up.
        Services.ProgressData.IsLotteryTicketFirstOpen = !isFirst;
        ViewOf<LotteryTicketView>().Enable();
        return game.Wait(Theme.PopSeconds);
    }
}
