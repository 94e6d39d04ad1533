/*
 * Lists the three steps of the event; closing leads to the leaderboard, moves the introduction
 * from Info to Opened, the state in which WorldChefService counts dishes, and saves.
 */
namespace Tarrow.LiveOps;

/// <summary>Explains the leaderboard, and leads on to it.</summary>
public sealed class WorldChefTutorialView() : HowToView("worldChef",
    ("Icons/Dish", "worldChefStepServe"),
    ("Features/WorldChef/Logo", "worldChefStepClimb"),
    ("Icons/Gift", "worldChefStepWin"))
{
    protected override void Close()
    {
        SetPreviousView(HandCloseActionTo<WorldChefLeaderboardView>());
        Disable();
        if (Services.Progress.WorldChefData is { WorldChefState: WorldChefState.Info } data)
            data.WorldChefState = WorldChefState.Opened;
        Services.Save();
    }
}
