namespace Tarrow.Levels;

// Crediting a won level, and what the city needs to know about it.
public sealed partial class GameManager
{
    /// <summary>The city comes back from a win and has yet to pay it out.</summary>
    public bool WinResultGame { get; set; }

    /// <summary>The restaurant's screen has yet to show the key that the win gave.</summary>
    public bool ShowAnimationGetKey { get; set; }

    public int IndexWinKitchen { get; private set; }

    /// <summary>The last win's coins, which the city's reward animation credits.</summary>
    public int WinUserCoins { get; set; }

    /// <summary>The last win's experience, which the city's reward animation credits.</summary>
    public int WinUserXp { get; set; }

    /// <summary>It is the share offer's turn, not the video's; the two alternate.</summary>
    public bool OpenShare { get; set; }
}
