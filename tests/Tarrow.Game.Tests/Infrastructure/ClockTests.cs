/*
 * Checks the saved waits against a clock that is moved back, forth and far ahead. A table gives
 * each wait a way to start it, its longest length and a test for its end, and two theories run
 * each entry through their own clock moves, with restarts so that the save is judged as well as
 * the running game. Separate tests cover the map's pause, lives, the daily gift and the countdowns
 * on screen. A last class walks the player model by reflection, so that its date fields are held
 * to the same rule.
 */
using System.Text.RegularExpressions;

namespace Tarrow.Tests;

/// <summary>
/// The game's clock never runs back: a clock set back and forward again pays nothing that the time that passed does not,
/// and loses nothing; and a clock once set far ahead holds no wait back beyond its own length.
/// </summary>
public partial class ClockTests
{
    /// <summary>
    /// An afternoon hour, so that one hour back stays on the same date while one day back changes
    /// it.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 2, 14, 0, 0);

    /// <summary>
    /// Each wait that the game saves: how the player takes what it gives, the longest it lasts from then, and whether it
    /// is over, so that it gives again.
    /// </summary>
    private static readonly Dictionary<string, (Action Take, Func<TimeSpan> Length, Func<bool> IsOver)> Waits = new()
    {
        ["lives"] = (() => Services.Energy.SetCountEnergy(-2), () => TimeSpan.FromHours(3), () =>
        {
            // The lives have to be settled against the clock before they are counted. Two spent
            // lives need two hours; the third hour of the length is slack.
            Services.Energy.Init_Minutes_And_Seconds();
            return Services.Progress.EnergyData.CountEnergy == 5;
        }
        ),
        ["infinite lives"] = (() => Services.Energy.SetMaxEnergy(30), () => TimeSpan.FromMinutes(31), () =>
        {
            Services.Energy.Init_Minutes_And_Seconds();
            return !Services.Progress.EnergyData.IsMaxEnergy;
        }
        ),
        ["wheel"] = (WheelOfFortuneManager.UpdateTimer, () => TimeSpan.FromDays(2),
            () => WheelOfFortuneManager.CheckFinishTimerWheelOfFortune),
        ["super cafe"] = (SuperCafeManager.ResetSuperCafeData, () => TimeSpan.FromDays(1),
            () => SuperCafeManager.CheckFinishTimerSuperCafe),
        ["duel"] = (TCDuelTimer.UpdateTimerEvent, () => TimeSpan.FromMinutes(TCDuelManager.EventTimeMinutes),
            () => !TCDuelTimer.CheckTimerWorkDuel),
        ["premium gift"] = (PremiumTimer.UpdateTimerGetReward, () => TimeSpan.FromDays(1), PremiumTimer.CheckTimerGetReward),
        ["premium pack"] = (() =>
        {
            // The timer call takes no length, so the pack's type has to be set first; a week goes
            // with the seven days below.
            Services.Progress.PremiumData.PremiumPackTypeActive = PremiumPackType.Week;
            PremiumTimer.UpdateTimerShopPremium();
        }, () => TimeSpan.FromDays(7), () => !PremiumTimer.CheckTimerShopPack()),
        ["ad-free pass"] = (() => NoAdsManager.GetRewardNoAds(2), () => TimeSpan.FromDays(2), () => !NoAdsManager.NoAds),
        ["free loot box"] = (() => Services.Get<ILootBoxService>().StartFreeBoxCooldown(), () => TimeSpan.FromMinutes(30),
            () => Services.Get<ILootBoxService>().IsFreeBoxAvailable),
        ["coins wallet"] = (() =>
        {
            // Puts the wallet in its filling state, due to be full after the duration that the
            // length below reads from the same table.
            var wallet = Services.Progress.CoinsWalletData;
            (wallet.IsFeatureActive, wallet.IsWalletFull) = (true, false);
            wallet.TimeToWalletFull.DateTime = Calendar.Now.PlusMinutes(Services.Tables.CoinsWalletSettings.ReadyDurationMinutes);
        }, () => TimeSpan.FromMinutes(Services.Tables.CoinsWalletSettings.ReadyDurationMinutes), () =>
        {
            // IsWalletFull is a saved flag, so the check has to run before it is read.
            Services.Get<ICoinsWalletService>().CheckFeatureState();
            return Services.Progress.CoinsWalletData.IsWalletFull;
        }
        ),
        ["daily quests"] = (() => Services.Progress.DailyQuestProgressData.PreviousQuestFinishDay = Calendar.Today,
            () => TimeSpan.FromDays(1), () =>
            {
                // Read before the check, which may move it: a changed day is the sign that quests
                // are given again. Comparing with the day itself keeps this right wherever the
                // clock stands.
                var day = Services.Progress.DailyQuestProgressData.PreviousQuestFinishDay.Date;
                Services.Get<IDailyQuestService>().CheckConditions();
                return Services.Progress.DailyQuestProgressData.PreviousQuestFinishDay.Date != day;
            }
        ),
        ["chain offer"] = (() => (Services.Progress.ChainOfferData.IsOfferActive, Services.Progress.ChainOfferData.OfferCooldownTime) =
            (false, Calendar.Now), () => TimeSpan.FromMinutes(Services.Tables.ChainOfferSettings.Cooldown + 2), () =>
        {
            // The check is what makes the offer active again. The length allows two minutes beyond
            // the cooldown of the table.
            Services.Get<IOffersService>().CheckCooldown();
            return Services.Progress.ChainOfferData.IsOfferActive;
        }
        ),
        ["videos of the day"] = (() =>
        {
            // No videos left and a window that starts now, as after the day's last video.
            Services.Progress.AdsData.MissingLifeCount = 0;
            Services.Progress.DateData.MissingLifeAds = Calendar.Now;
        }, () => TimeSpan.FromDays(1), () =>
        {
            // Both fields go by reference, because a renewal writes to the save: a full count is
            // the sign that the window started again.
            VideoWindow.Renew(ref Services.Progress.DateData.MissingLifeAds, ref Services.Progress.AdsData.MissingLifeCount);
            return Services.Progress.AdsData.MissingLifeCount == VideoWindow.Videos;
        }
        ),
        ["bakery"] = (() => BakeryTimer.UpdateTimerCooking(8), () => TimeSpan.FromHours(8), () => BakeryTimer.CheckTimerCooking),
        ["world chef"] = (() =>
        {
            // Marks the event as open and running, so that only its end date decides whether
            // Update finishes it.
            var chef = Services.Progress.WorldChefData;
            (chef.IsFeatureOpened, chef.IsFirstTimeUpdated, chef.IsFinished) = (true, true, false);
            chef.EventEndedDate = Calendar.Now.PlusMinutes(Services.Tables.WorldChefGeneralSettings.WorkingTime);
        }, () => TimeSpan.FromMinutes(Services.Tables.WorldChefGeneralSettings.WorkingTime + 1), () =>
        {
            Services.Get<IWorldChefService>().Update();
            return Services.Progress.WorldChefData.IsFinished;
        }
        ),
        ["season"] = (CombatPassTimerManager.SetTimer, () => TimeSpan.FromDays(31), () => !CombatPassTimerManager.WorkingTime),
        ["special offer"] = (() => Prefs.SaveString("SpecialOfferTimer", Calendar.Now.ToDateText()), () => TimeSpan.FromDays(2),
            () => !SpecialOfferTimerManager.WorkingTime),
        ["free booster"] = (() => Services.Boosts.SetFreeTimeBoost(BoostsEnum.Freezer, 3600), () => TimeSpan.FromHours(1),
            () => Services.Boosts.GetFreeSecondBoost(BoostsEnum.Freezer) == 0),
        ["diary"] = (() =>
        {
            // Clears the saved timer first, so that the chain starts anew at the present clock
            // instead of keeping one that already runs.
            Prefs.DeleteKey(QuestManager.TimerKey);
            QuestManager.RestartDailyChainIfDue();
        }, () => TimeSpan.FromDays(1), () => !QuestManager.CheckHaveTimeForDailyQuest()),
        ["main share"] = (() => (Services.ProgressData.IsSharingEnabled, Services.Progress.DateData.LastSharingFB) = (true, Calendar.Now),
            () => TimeSpan.FromDays(7.01), () => Services.Get<IShareService>().IsMainShareAvailable),
        ["duel rival"] = (() =>
        {
            // The duel's own timer is started before the rival's, as the rival plays inside a
            // running duel.
            TCDuelTimer.UpdateTimerEvent();
            TCDuelTimer.StartInitTimerBot();
        }, () => TimeSpan.FromMinutes(TCDuelManager.Strength.TimePeriodMinutes + 1), () => TCDuelTimer.IsRivalDue),
        ["race rival"] = (() => TCRaceTimer.StartInitTimerBot(0),
            () => TimeSpan.FromMinutes(TCRaceManager.Strength.TimePeriodMinutesFinish + 1), () => TCRaceTimer.CatchUp(0) > 0),
        ["interstitial"] = (() => (Services.ProgressData.IsInterstitialEnabled, Services.Progress.DateData.LastShowInterstitial) =
            (true, Calendar.Now), () => TimeSpan.FromSeconds(Services.Tables.AdsSettings.AdsCooldown + 1),
            () => Services.Get<IAdsService>().IsInterstitialAvailable),
        ["rate prompt"] = (() =>
        {
            Prefs.SaveInt("RateMe3DaysKey", 1);
            RateManager.MarkShown();
        }, () => TimeSpan.FromDays(4), RateManager.TakeThreeDayPrompt),
        ["videos for a goal"] = Videos(() => ref Services.Progress.DateData.UncompletedGoalAds, () => ref Services.Progress.AdsData.UncompletedGoalCount),
        ["videos for customers"] = Videos(() => ref Services.Progress.DateData.VisitorsAds, () => ref Services.Progress.AdsData.VisitorsCount),
        ["videos for time"] = Videos(() => ref Services.Progress.DateData.TimeAds, () => ref Services.Progress.AdsData.TimeCount),
    };

    /// <summary>
    /// Func cannot return a reference, so this delegate does. The field is looked up at each call,
    /// which matters after a restart, when Services.Progress may be another object than the one the
    /// wait was started on.
    /// </summary>
    private delegate ref T Field<T>();

    // A second-chance offer's daily ration of videos.
    private static (Action, Func<TimeSpan>, Func<bool>) Videos(Field<DateTime> start, Field<int> left) => (() =>
    {
        // Assigns through the returned reference, and so straight into the player's progress.
        left() = 0;
        start() = Calendar.Now;
    }, () => TimeSpan.FromDays(1), () =>
    {
        VideoWindow.Renew(ref start(), ref left());
        return left() == VideoWindow.Videos;
    }
    );

    /// <summary>
    /// Only names go to the theory, as xUnit cannot serialise delegates; each test looks up the
    /// rest.
    /// </summary>
    public static TheoryData<string> Names => [.. Waits.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clock_set_back_and_forward_again_neither_ends_nor_restarts_a_wait_over_a_start(string name)
    {
        var (take, length, isOver) = Waits[name];
        using var game = Prepared.InCity(options: new DriverOptions { Now = Today });
        take();
        game.Step();
        // Each round goes back and forward by the same amount, so no real time passes however far
        // it goes. The wait must hold at three points: with the clock back, after a start there,
        // and with the clock forward again.
        foreach (var back in new[] { TimeSpan.FromHours(1), TimeSpan.FromDays(1), TimeSpan.FromDays(365) })
        {
            game.MoveClock(-back).Wait(1);
            Assert.False(isOver(), $"{name} was over with the clock {back} back");
            // A start reads the save anew, so this also judges what was written and what the start
            // itself does to it.
            game.Restart().WaitForCity().DismissPopups();
            Assert.False(isOver(), $"{name} was over at a start with the clock {back} back");
            game.MoveClock(back).Wait(1);
            Assert.False(isOver(), $"{name} was over with the clock {back} back and forward again");
        }

        // The rounds cancel out, so the clock stands just after the take and the wait's own length
        // is enough to end it. The length is worked out only here, with a game loaded, because
        // some entries read it from the tables.
        game.MoveClock(length()).Wait(1);
        Assert.True(isOver(), $"{name} was not over {length()} later");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void No_wait_stamped_with_the_clock_far_ahead_outlasts_its_own_length_once_the_clock_is_right(string name)
    {
        var (take, length, isOver) = Waits[name];
        // The second date lies hours before the calendar's end, where most lengths no longer fit
        // after the stamp.
        foreach (var ahead in new[] { new DateTime(2090, 6, 1), new DateTime(9999, 12, 31, 12, 0, 0) })
        {
            using var game = Prepared.InCity(options: new DriverOptions { Now = Today });
            game.MoveClock(ahead - Today);
            take();
            // The order matters: the wait is stamped ahead, the clock is put right, and only then
            // does the game start, so that the start finds stamps in its future.
            game.Step().MoveClock(Today - ahead).Restart().WaitForCity().DismissPopups();
            if (name == "lives")
                Assert.InRange(Services.Energy.TimeLeft.TotalMinutes, 0, 61);
            // Bringing a wait back must not end it, or a jump ahead would pay out at once.
            Assert.False(isOver(), $"{name}, taken on {ahead:d}, gave again as soon as the clock was put right");

            // Counted from the moment the clock is right: the wait may last its full length again,
            // but no longer.
            game.MoveClock(length());
            Assert.True(isOver(), $"{name}, stamped on {ahead:d}, was not over {length()} after the clock was put right");
        }
    }

    /// <summary>
    /// The map's pause after two videos is a wait like any other, though its icon, not a rule, looks at it: a start of the
    /// game neither ends nor loses it, a clock set back does not end it, and it ends three minutes on.
    /// </summary>
    [Fact]
    public void The_map_videos_pause_ends_three_minutes_on_across_starts_and_a_clock_set_back()
    {
        // Ads are switched on before the city opens, so that the map's video icon can run its
        // pause.
        using var game = Prepared.InCity(() => Services.ProgressData.IsAdsEnabled = true, new DriverOptions { Now = Today });
        // Watches as many videos as lead to the pause, then starts it.
        for (var video = 0; video < AdsService.MapVideosBeforePause; video++)
            Services.Ads.MainMapAdsWatched();
        Services.Ads.AdsMainMapCooldown();
        game.MoveClock(TimeSpan.FromHours(-1)).Wait(6).Restart().WaitForCity().DismissPopups();
        // Forward one hour undoes the step back, and two minutes more leave the pause with one of
        // its three to go, so the count must still stand after this second start.
        game.MoveClock(TimeSpan.FromHours(1)).Wait(6).MoveClock(TimeSpan.FromMinutes(2)).Restart().WaitForCity().DismissPopups();
        Assert.Equal(AdsService.MapVideosBeforePause, Services.Progress.AdsData.CountShowAdsInMainMap);

        // The third minute ends the pause, and the count of watched videos goes back to zero.
        game.MoveClock(TimeSpan.FromMinutes(1)).Wait(6);
        Assert.Equal(0, Services.Progress.AdsData.CountShowAdsInMainMap);
    }

    /// <summary>Lives from one: only the time that passed gives lives, however the clock went.</summary>
    [Theory]
    [InlineData("+1h -1h +1h -1h +1h -1h +1h", 2)]
    [InlineData("+1h -2h +2h -2h +2h -2h +2h", 2)]
    [InlineData("-365d +365d", 1)]
    [InlineData("-1h +3h", 3)]
    public void Lives_come_only_with_the_time_past_the_latest_seen(string moves, int lives)
    {
        using var game = Prepared.InCity(options: new DriverOptions { Now = Today });
        // The call adds to the count, so this leaves one life whatever the start was: from five it
        // adds -4.
        Services.Energy.SetCountEnergy(1 - Services.Progress.EnergyData.CountEnergy);
        foreach (var move in moves.Split(' '))
        {
            // Drops the unit and keeps the sign, which int.Parse accepts: "+3h" gives 3 and
            // "-365d" gives -365.
            var amount = int.Parse(move[..^1]);
            game.MoveClock(move[^1] == 'h' ? TimeSpan.FromHours(amount) : TimeSpan.FromDays(amount)).Restart().WaitForCity();
        }

        // Only time past the furthest point counts. "+1h -2h +2h" and so on never gets beyond one
        // hour, which adds one life to the first; "-1h +3h" ends two hours on and gives three;
        // "-365d +365d" ends where it began and gives none.
        Assert.Equal(lives, Services.Progress.EnergyData.CountEnergy);
    }

    /// <summary>
    /// The gift's own rule reads the system clock: set back before the last gift, it owes day 1 once, and the next gift
    /// waits its day from then, whichever way the clock goes.
    /// </summary>
    [Fact]
    public void A_clock_set_back_before_the_last_gift_owes_day_one_once()
    {
        // The row of gifts stands at 4, so that owing day 1 after the clock is set back shows that
        // the row began again.
        using var game = Prepared.InCity(() => Services.Progress.DailyGiftsData.IndexDailyReward = 4,
            new DriverOptions { Now = Today });
        Assert.Null(DailyRewardTimer.DueDay);

        // One hour back puts the clock before the last gift.
        game.MoveClock(TimeSpan.FromHours(-1)).Wait(1);
        Assert.Equal(1, DailyRewardTimer.DueDay);
        // Stamps the gift at the clock that is set back; the start that follows must find nothing
        // more owed.
        DailyRewardTimer.Claimed(1);
        game.Restart().WaitForCity().DismissPopups();
        Assert.Null(DailyRewardTimer.DueDay);

        // Back at the first hour, only one hour has passed since the claim.
        game.MoveClock(TimeSpan.FromHours(1)).Restart().WaitForCity().DismissPopups();
        Assert.Null(DailyRewardTimer.DueDay);
        // Now 25 hours after the claim, so the next day of the row is due.
        game.MoveClock(TimeSpan.FromHours(24));
        Assert.Equal(2, DailyRewardTimer.DueDay);
    }

    /// <summary>Every date of a save in the year 9999, as a game run that far ahead leaves it: no countdown shows more than its own length.</summary>
    [Fact]
    public void Dates_far_ahead_are_brought_back_before_any_icon_counts_them_down()
    {
        using var game = PreparedOffers.OnTheMap(options: new DriverOptions { Now = Today });
        // The game has to end first, so that its save is written and it cannot overwrite the
        // edited one.
        game.Quit();
        var save = PreferenceStore.Parse(game.Storage.Read(SaveFile.Name)!);
        // Numbers are skipped, as dates are held in texts. ToList takes the keys before the loop,
        // because Set changes the store that they come from.
        foreach (var key in save.Keys.Where(key => !save.HoldsNumber(key)).ToList())
            save.Set(key, SavedDate().Replace(save.GetString(key), "9999-12-31T12:00:00"));
        game.Storage.Write(SaveFile.Name, save.ToJson());

        // A second game on the same storage, with the right clock, loads the edited save.
        using var again = Driver.Start(new DriverOptions { Storage = game.Storage, Now = Today }).ToTheMap();
        // Collects each count of days on screen. The longest wait of the table is the season with
        // its 31 days, so a larger number would come from a date that was not brought back.
        var days = again.Texts.SelectMany(text => DaysShown().Matches(text)).Select(match => long.Parse(match.Groups[1].Value));
        Assert.All(days, count => Assert.InRange(count, 0, 31));
    }

    /// <summary>
    /// Matches a date down to its seconds and leaves whatever follows it in the text as it is.
    /// </summary>
    [GeneratedRegex(@"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d")]
    private static partial Regex SavedDate();

    /// <summary>
    /// A number before a lone capital D, as in "12 D" or "12D"; the word boundary keeps out texts
    /// such as "5 Dishes".
    /// </summary>
    [GeneratedRegex(@"(\d+) ?D\b")]
    private static partial Regex DaysShown();
}

/// <summary>Every date of the player model is a wait that is brought back, or is named as none.</summary>
public sealed class SavedWaitsTests
{
    private static readonly DateTime FarAhead = new(9999, 12, 31, 12, 0, 0);

    [Fact]
    public void Every_date_of_the_model_far_ahead_is_brought_back_or_is_named_as_no_wait()
    {
        using var game = Prepared.InCity();
        var model = Services.Progress;
        // The walk reaches the dates of a list's records through its items, so the list needs at
        // least one.
        model.WorldChefData.WorldChefProgresses.Add(new WorldChefProgress());
        // The list is made once, and its setters and getters stay bound to these records: what
        // BringBack changes in them is seen below.
        var dates = DatesOf(model, "").ToList();
        foreach (var (_, set, _) in dates)
            set(FarAhead);

        SavedWaits.BringBack(model);

        // 400 days is more than a wait brought back should have left and far less than the year
        // 9999. Records of one list share their names, hence Distinct.
        var kept = dates.Where(date => date.Get() > Calendar.Now.PlusDays(400)).Select(date => date.Name).Distinct();
        // Equal both ways: a new date in the model must be brought back or named in NoWaits, and a
        // name there whose date is brought back fails too.
        Assert.Equal(SavedWaits.NoWaits.Order(), kept.Order());
    }

    // Each date field of the records, and of the records in their lists, by its record's name and its own.
    private static IEnumerable<(string Name, Action<DateTime> Set, Func<DateTime> Get)> DatesOf(object record, string owner)
    {
        // Only public instance fields are walked; a date in a property would not be found.
        foreach (var field in record.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            // Names grow into a path, such as "WorldChefData.EventEndedDate"; items of a list add
            // no index to it.
            var name = owner == "" ? field.Name : $"{owner}.{field.Name}";
            if (field.FieldType == typeof(DateTime))
                yield return (name, date => field.SetValue(record, date), () => (DateTime)field.GetValue(record)!);
            else if (value is System.Collections.IList list)
            {
                // Only class items are walked: a struct comes out of the list boxed, and setting
                // its field would change that copy alone.
                foreach (var item in list.Cast<object>().Where(item => item.GetType().IsClass && item is not string))
                {
                    foreach (var date in DatesOf(item, name))
                        yield return date;
                }
            }
            else if (value is not null && field.FieldType.IsClass && field.FieldType != typeof(string)
                && field.FieldType.Namespace?.StartsWith("Tarrow") == true)
            {
                // Goes only into the game's own types, which keeps the walk out of the framework's
                // classes.
                foreach (var date in DatesOf(value, name))
                    yield return date;
            }
        }
    }
}
