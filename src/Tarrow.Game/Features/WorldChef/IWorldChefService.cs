namespace Tarrow.LiveOps;

/// <summary>Ranks the player against simulated chefs by the dishes served during a timed event.</summary>
public interface IWorldChefService : IService
{
    WorldChefProgress Player { get; }

    /// <summary>Counted from 1.</summary>
    int PlayerPlace { get; }

    /// <summary>Notices the event's end, and gives the simulated chefs their dishes for the time that has passed.</summary>
    void Update();

    /// <summary>Starts the next event, with every count at zero.</summary>
    void Finish();

    /// <summary>Starts the first event, once ever.</summary>
    void FirstTimeUpdate();

    void IncrementDishCount(int value);

    void SetPlayerNickname(string nickname);

    /// <summary>Makes the field of chefs, unless there is one.</summary>
    void CreatePlayers();
}
