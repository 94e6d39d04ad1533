namespace Tarrow.GameData;

public enum NotifyType
{
    None,
    Daily,
    DailyLong,
    Cupcake,
    CupcakeLong,
    TopChef,
    TopChefLong,
    TopChefComingSoon,
    TopChefComingSoonLong,
    GoldTicket,
    GoldTicketLong,
    GoldTicketComingSoon,
    GoldTicketComingSoonLong,
    Level,
    LevelLong,
    ChefDuel,
}

public struct LocalNotificationData()
{
    /// <summary>The prefix of four text keys: _title_short, _text_short, _title_long and _text_long.</summary>
    public string Trigger = "";

    public NotifyType NotifyType;
}

/// <summary>Minutes between an event and its short and long reminders.</summary>
public struct NotificationDelayData
{
    public int ShortDelay;
    public int LongDelay;
}
