namespace Tarrow.Infrastructure;

/// <summary>Works out when each reminder of the table would be due if the player left now.</summary>
public sealed class NotificationPlan
{
    private const int MinNotificationHour = 10;
    private const int MaxNotificationHour = 22;

    private readonly DateTime _now = Calendar.Now;
    private readonly PlayerProgress _player = Services.Progress;
    private readonly NotificationDelayData _delays = Services.Tables.NotificationDelayData;
    private int _movedOutOfNight;

    private DateTime? SeasonEnd => CombatPassTimerManager.SeasonEnd is { } end ? Ahead(end) : null;

    /// <summary>None when there is nothing to remind of. Reminders moved out of the night come half an hour apart.</summary>
    public DateTime? FireTime(NotifyType type, bool isLong) =>
        DueTime(type, isLong) is { } due && OutOfNight(due) is var time && time > _now ? time : null;

    private DateTime? DueTime(NotifyType type, bool isLong)
    {
        var delay = TimeSpan.FromMinutes(isLong ? _delays.LongDelay : _delays.ShortDelay);
        var after = isLong ? delay : TimeSpan.Zero;
        return type switch
        {
            NotifyType.Daily => _now.Date.PlusDays(1).PlusSeconds(_now.Second).Plus(after),
            NotifyType.Cupcake when FeaturesHelper.IsOpened(Features.Bakery) => Ahead(_player.BakeryData.FinishTime)?.Plus(after),
            NotifyType.TopChef when _player.TCDuelData.StateTopChefsDuel == "Duel" =>
                Ahead(_player.TCDuelData.FinishTime)?.Plus(after),
            NotifyType.GoldTicket => SeasonEnd?.Plus(after),
            NotifyType.GoldTicketComingSoon => SeasonEnd?.Plus(-delay),
            NotifyType.Level => _now.Plus(delay),
            NotifyType.ChefDuel when isLong && _player.WorldChefData.IsFeatureOpened =>
                _player.WorldChefData.EventEndedDate.PlusMinutes(-30),
            _ => null,
        };
    }

    /// <summary>The date to the whole minute from now, if that is at least a minute away.</summary>
    private DateTime? Ahead(DateTime date) =>
        (int)(date - _now).TotalMinutes is > 0 and var minutes ? _now.PlusMinutes(minutes) : null;

    private DateTime OutOfNight(DateTime time)
    {
        if (time.Hour is >= MinNotificationHour and < MaxNotificationHour)
            return time;

        var morning = time.PlusHours(MinNotificationHour - time.Hour).PlusDays(time.Hour < MinNotificationHour ? 0 : 1);
        return morning.PlusMinutes(30 * _movedOutOfNight++);
    }
}
