namespace Tarrow.Levels;

/// <summary>What a booster's cell or indicator shows.</summary>
public enum BoostState
{
    None,

    /// <summary>Unlocked, but none is owned.</summary>
    Shop,

    /// <summary>Chosen, or already at work in the level.</summary>
    Applay,

    /// <summary>Owned and free to choose.</summary>
    Default,

    /// <summary>The lesson that unlocks it is due.</summary>
    Tutor,

    /// <summary>Locked.</summary>
    Close,

    /// <summary>Running on free time.</summary>
    Timer,

    /// <summary>Won in the roulette.</summary>
    Ads,
}
