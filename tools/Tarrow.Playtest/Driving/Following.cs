namespace Tarrow.Playtest;

/// <summary>Does what the tutorials ask, as an obedient new player would.</summary>
public static class Following
{
    private const double ReactionSeconds = 0.45;
    private const double LoadingSeconds = 30;

    /// <summary>A tutorial is talking, pointing, or making the player wait.</summary>
    public static bool IsTutored(this Driver game) =>
        Screen is { IsShown: true } screen && (screen.Tutorial.IsPointing || screen.IsBlocking);

    /// <summary>Makes the one click that is asked for, or waits a moment if the tutorial does.</summary>
    /// <returns>False when no tutorial is in charge.</returns>
    public static bool FollowPointer(this Driver game)
    {
        if (!game.IsTutored())
            return false;

        game.BeforeFollowing?.Invoke();
        if (!game.IsTutored())
            return true;

        var screen = Screen!;
        // The player's own doing, such as the open log of a test build, may cover the button for a while.
        if (screen.Awaited == Cue.Click)
            game.TryClick(game.FindAll("TutorialContinue").FirstOrDefault());
        else if (screen.Awaited == Cue.TicketScratched)
            game.TryScratch();
        else if (screen.Tutorial is { IsPointing: true, Target: { } target, Lit.Center: var point })
            (screen.AsksForDoubleClick ? game.DoubleClickAt(point, target.Name) : game.ClickAt(point, target.Name)).Settle();
        game.Wait(ReactionSeconds);
        return true;
    }

    /// <summary>
    /// Follows the tutorials until the condition holds, or with none until they leave the player alone. A game that is still
    /// starting is waited for: until its save and tables have loaded, no tutorial can be asked about.
    /// </summary>
    public static Driver Follow(this Driver game, Func<bool>? until = null, double seconds = 120)
    {
        game.WaitUntil(() => Prepared.AreTablesLoaded, "the game to load its save and tables", LoadingSeconds);
        for (var end = game.Seconds + seconds; !(until?.Invoke() ?? !game.IsTutored());)
        {
            if (game.Seconds > end)
                throw game.Failure($"Following the tutorials leads nowhere; {TutorialSettings._StateEnum} is running.");
            if (!game.FollowPointer())
                game.Step();
        }

        return game;
    }

    /// <summary>Follows the tutorials up to the step with this id.</summary>
    public static Driver FollowTo(this Driver game, string stepId) =>
        game.Follow(() => Services.Progress.TutorialData.StepId == stepId);

    private static CanvasGameCookTutorial? Screen => AllView.Container.Existing<CanvasGameCookTutorial>();
}
