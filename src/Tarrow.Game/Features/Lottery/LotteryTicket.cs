namespace Tarrow.LiveOps;

/// <summary>
/// The ticket on offer. Its prize is drawn once, when the ticket is given, and kept with it until the ticket is taken or
/// thrown away, so that stopping the game never draws it again.
/// </summary>
public static class LotteryTicket
{
    private static Ledger Ledger => Services.Progress.Ledger;

    /// <summary>A win that brings a ticket gives one, unless one is owed already; a ticket paid for is never lost.</summary>
    public static void Give(bool isBrought)
    {
        if (isBrought)
            Ledger.Ticket ??= Drawn();
        else if (Ledger.Ticket is not { IsPaid: true })
            Ledger.Ticket = null;
        Services.ProgressData.IsLotteryTicketAvailable = Ledger.Ticket is not null;
    }

    /// <summary>The ticket on offer. A prize that is not one of the table's is forged, and a new one is drawn.</summary>
    public static OwedTicket Current
    {
        get
        {
            if (Ledger.Ticket is { } ticket && IsPrize(ticket.Prize))
                return ticket;

            // A ticket paid for before prizes were kept with tickets has none yet.
            if (Ledger.Ticket is { Prize: { } forged })
                SaveMends.Report("Ledger.Ticket.Prize", forged.ToString(),
                    $"A lottery prize that the table does not hold was passed over and drawn again: {Log.Quote(forged.ToString())}");
            var drawn = Drawn();
            drawn.IsPaid = Ledger.Ticket?.IsPaid ?? false;
            Ledger.Ticket = drawn;
            Prefs.Flush();
            return drawn;
        }
    }

    /// <summary>Judges the ticket's prize as the save is read, so that a forged one is not written back until it is shown.</summary>
    public static void Judge()
    {
        if (Ledger.Ticket is { } ticket && !IsPrize(ticket.Prize))
            _ = Current;
    }

    /// <summary>The ticket is taken or thrown away, in the frame that pays its prize or forfeits it.</summary>
    public static void End()
    {
        Ledger.Ticket = null;
        Services.ProgressData.IsLotteryTicketAvailable = false;
        Services.Save();
    }

    private static OwedTicket Drawn()
    {
        var row = Rng.Pick(Services.Tables.LotteryTicketRewardData);
        return new OwedTicket { Prize = new Rewards(row.Prize, row.Amount) };
    }

    private static bool IsPrize(Rewards? prize) =>
        Services.Tables.LotteryTicketRewardData.Any(row => new Rewards(row.Prize, row.Amount) == prize);
}
