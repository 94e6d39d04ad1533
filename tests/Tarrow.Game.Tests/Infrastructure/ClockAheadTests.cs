/*
 * Takes each wait of a table through the same steps: move the clock ahead, start the wait, put the
 * clock right, let the given time pass and ask whether the wait is over. The game is not restarted
 * in between, so the running game itself has to cope with the stamps. The table's functions work
 * on the static Services, and so on whichever game the test has prepared at that moment.
 */
namespace Tarrow.Tests;

/// <summary>A session played with the clock ahead leaves stamps in the future; once the clock is put right, none may hold
/// the player back until that date.</summary>
public class ClockAheadTests
{
    private static readonly DateTime Today = new(2026, 3, 2, 10, 0, 0);

    /// <summary>Each wait that a session ahead can stamp: how it starts, and whether it is over some time after the clock
    /// is put right.</summary>
    private static readonly Dictionary<string, (Action Start, TimeSpan Then, Func<bool> IsOver)> Waits = new()
    {
        ["lives"] = (() => Services.Energy.SetCountEnergy(-2), TimeSpan.FromHours(2), () =>
        {
            // Settles the lives for the time that passed before they are counted. Two spent of
            // five come back at one an hour, hence the two hours.
            Services.Energy.Init_Minutes_And_Seconds();
            return Services.Progress.EnergyData.CountEnergy == 5;
        }
        ),
        ["infinite lives"] = (() => Services.Energy.SetMaxEnergy(30), TimeSpan.FromMinutes(31), () =>
        {
            Services.Energy.Init_Minutes_And_Seconds();
            return !Services.Progress.EnergyData.IsMaxEnergy;
        }
        ),
        ["wheel"] = (WheelOfFortuneManager.UpdateTimer, TimeSpan.Zero, () => WheelOfFortuneManager.CheckFinishTimerWheelOfFortune),
        ["super cafe"] = (SuperCafeManager.ResetSuperCafeData, TimeSpan.Zero, () => SuperCafeManager.CheckFinishTimerSuperCafe),
        ["duel"] = (TCDuelTimer.UpdateTimerEvent, TimeSpan.Zero, () => !TCDuelTimer.CheckTimerWorkDuel),
        ["premium gift"] = (PremiumTimer.UpdateTimerGetReward, TimeSpan.Zero, PremiumTimer.CheckTimerGetReward),
        ["free loot box"] = (() => Services.Get<ILootBoxService>().StartFreeBoxCooldown(), TimeSpan.Zero,
            () => Services.Get<ILootBoxService>().IsFreeBoxAvailable),
        ["coins wallet"] = (() =>
        {
            // Puts the wallet in its filling state, due to be full one ready duration after the
            // clock that is ahead.
            var wallet = Services.Progress.CoinsWalletData;
            (wallet.IsFeatureActive, wallet.IsWalletFull) = (true, false);
            wallet.TimeToWalletFull.DateTime = Calendar.Now.PlusMinutes(Services.Tables.CoinsWalletSettings.ReadyDurationMinutes);
        }, TimeSpan.Zero, () =>
        {
            // Fullness is a saved flag, so the check that sets it has to run before it is read.
            Services.Get<ICoinsWalletService>().CheckFeatureState();
            return Services.Progress.CoinsWalletData.IsWalletFull;
        }
        ),
        ["daily quests"] = (() => Services.Progress.DailyQuestProgressData.PreviousQuestFinishDay = Calendar.Today, TimeSpan.Zero,
            () =>
            {
                // The stamp holds the day ahead; the check must have brought it to the present
                // day.
                Services.Get<IDailyQuestService>().CheckConditions();
                return Services.Progress.DailyQuestProgressData.PreviousQuestFinishDay == Calendar.Today;
            }
        ),
        ["chain offer"] = (() => (Services.Progress.ChainOfferData.IsOfferActive, Services.Progress.ChainOfferData.OfferCooldownTime) =
            (false, Calendar.Now), TimeSpan.Zero, () =>
        {
            Services.Get<IOffersService>().CheckCooldown();
            return Services.Progress.ChainOfferData.IsOfferActive;
        }
        ),
        ["videos of the day"] = (() =>
        {
            // No videos left and a window that starts now: the state after the day's last video.
            Services.Progress.AdsData.MissingLifeCount = 0;
            Services.Progress.DateData.MissingLifeAds = Calendar.Now;
        }, TimeSpan.Zero, () =>
        {
            VideoWindow.Renew(ref Services.Progress.DateData.MissingLifeAds, ref Services.Progress.AdsData.MissingLifeCount);
            return Services.Progress.AdsData.MissingLifeCount == VideoWindow.Videos;
        }
        ),
        ["daily gift"] = (DailyRewardTimer.InitTimer, TimeSpan.Zero, DailyRewardTimer.CheckTimerGiftReward),
        ["bakery"] = (() => BakeryTimer.UpdateTimerCooking(8), TimeSpan.Zero, () => BakeryTimer.CheckTimerCooking),
        ["world chef"] = (() =>
        {
            // Marks the event as open and running, with its end counted from the clock ahead;
            // Update has to run before IsFinished is read.
            var chef = Services.Progress.WorldChefData;
            (chef.IsFeatureOpened, chef.IsFirstTimeUpdated, chef.IsFinished) = (true, true, false);
            chef.EventEndedDate = Calendar.Now.PlusMinutes(Services.Tables.WorldChefGeneralSettings.WorkingTime);
        }, TimeSpan.Zero, () =>
        {
            Services.Get<IWorldChefService>().Update();
            return Services.Progress.WorldChefData.IsFinished;
        }
        ),
    };

    /// <summary>
    /// Only names go to the theory, as xUnit cannot serialise delegates; the test looks up the
    /// rest.
    /// </summary>
    public static TheoryData<string> Names => [.. Waits.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void No_wait_stamped_with_the_clock_ahead_outlasts_its_own_length_once_the_clock_is_right(string name)
    {
        var (start, then, isOver) = Waits[name];
        // A day, decades, and the calendar's last day, where adding a wait's length would overflow
        // a plain DateTime.
        foreach (var ahead in new[] { Today.PlusDays(1), new DateTime(2090, 6, 1), new DateTime(9999, 12, 31, 12, 0, 0) })
        {
            // A new game for each date, so that no round meets the stamps of the one before.
            using var game = Prepared.InCity(options: new DriverOptions { Now = Today });
            game.MoveClock(ahead - Today);
            start();
            game.Step().MoveClock(Today - ahead).Wait(1);
            // One life takes an hour, so a longer countdown would still hold part of the jump.
            if (name == "lives")
                Assert.InRange(Services.Energy.TimeLeft.TotalMinutes, 0, 60);

            game.MoveClock(then);
            Assert.True(isOver(), $"{name}, stamped on {ahead:d}, was not over {then} after the clock was put right");
        }
    }
}
