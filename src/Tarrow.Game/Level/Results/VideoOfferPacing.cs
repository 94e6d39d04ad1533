namespace Tarrow.Levels;

/// <summary>Decides which wins offer to double their coins for a video. It starts afresh with every run of the game.</summary>
public sealed class VideoOfferPacing
{
    private const int WinsBetweenOffers = 2;
    private const float ChanceOfEarlyOffer = 0.3f;

    private static readonly RunLocal<VideoOfferPacing> OfRun = new(() => new VideoOfferPacing());

    private int _winsPassed;

    public static VideoOfferPacing Current => OfRun.Value;

    /// <summary>A run makes no further offer once one was taken up.</summary>
    public bool WasTaken { get; set; }

    /// <summary>Counts a win, and tells whether the offer falls on it. A win on a money goal never gets it.</summary>
    public bool CountWin(GoalUsers goal)
    {
        if (_winsPassed < (Rng.Value < ChanceOfEarlyOffer ? 0 : WinsBetweenOffers))
        {
            _winsPassed++;
            return false;
        }

        if (goal == GoalUsers.Money)
            return false;

        _winsPassed -= WinsBetweenOffers;
        return !WasTaken;
    }
}
