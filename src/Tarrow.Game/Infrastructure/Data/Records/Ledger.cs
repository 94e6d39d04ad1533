namespace Tarrow.Infrastructure;

/// <summary>
/// What the player has earned and not been paid yet. An entry is written in the frame that earns it and taken out in the
/// frame that pays it, so the two are on disk together. Whoever reads an entry checks it against the tables first: one
/// that no game could have written is dropped with a warning. Its numbers are therefore declared as <see cref="AnyAttribute"/>.
/// </summary>
public sealed class Ledger
{
    /// <summary>A won level whose win screen is open: credited when the screen is left, or else at the next start.</summary>
    public WonLevel? Win;

    /// <summary>Coins still flying to their counter.</summary>
    [Any] public int Coins;

    /// <summary>Experience still flying to its counter.</summary>
    [Any] public int Xp;

    /// <summary>The common reward popup's prizes, until their claim.</summary>
    public OwedPrizes Popup = new();

    /// <summary>The gift of a finished food truck race, until its claim.</summary>
    public OwedPrizes RaceGift = new();

    /// <summary>Chef levels reached whose prizes are not paid: the last ones before the next threshold.</summary>
    [Any] public int ChefLevels;

    /// <summary>The lottery ticket on offer, with its prize drawn once.</summary>
    public OwedTicket? Ticket;
}

/// <summary>Prizes waiting on a screen for their claim, and the source they are reported under.</summary>
public sealed class OwedPrizes
{
    [Text(200)] public string Source = "";
    [Items(100)] public List<Rewards> Rewards = [];
}

public sealed class OwedTicket
{
    public Rewards? Prize;

    /// <summary>Paid for, by gems or a video, so that it scratches without paying again.</summary>
    public bool IsPaid;
}
