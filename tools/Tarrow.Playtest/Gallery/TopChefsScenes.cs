/*
 * Lists scenes of the duel and the race, all on the save that Unlocked prepares. Duel and Race
 * reach a wanted state through static managers, by moving the clock or setting scores instead of
 * playing levels.
 */
namespace Tarrow.Playtest;

/// <summary>The duel and the race.</summary>
public sealed class TopChefsScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        Unlocked("DuelWaiting", game => game.Click("TopChefsIcon")),
        Unlocked("DuelInfo", game => game.Click("TopChefsIcon").Click("Question").Wait(1)),
        Unlocked("DuelSearch", game => game.Click("TopChefsIcon").Click("Start")),
        Unlocked("DuelRunning", game => Duel(game, minutes: 20).Click("Prize1")),
        Unlocked("DuelWon", game => Duel(game, minutes: 60)),
        Unlocked("RaceInfo", game => Race(game, 0).Wait(1)),
        Unlocked("RaceRunning", game => Race(game, 6).Click("TCInfoView/Continue").Wait(1)),
        Unlocked("RaceIcon", game => Race(game, 6).Click("TCInfoView/Continue").Click("TCRaceView/Close")),
        Unlocked("RacePrize", game => Race(game, TCRaceManager.Goal).Click("TCInfoView/Continue").Click("TCRaceView/Continue").Wait(1.5)),
    ];

    private static GalleryScene Unlocked(string name, Action<Driver> show) => new(name, show) { Save = () => Prepared.Reach(0, 2, 5) };

    private static Driver Duel(Driver game, int minutes)
    {
        game.Click("TopChefsIcon").Click("Start").Expect("TCDuelView/Play");
        // Set after the duel has started and before the clock moves, so that CheckUpdateState
        // meets the new time with the score in place.
        TCDuelManager.Data.UserDishCount = 148;
        game.MoveClock(TimeSpan.FromMinutes(minutes));
        TCDuelManager.CheckUpdateState();
        return game.Wait(1);
    }

    private static Driver Race(Driver game, int wins)
    {
        TCDuelManager.StopProcessindDuel();
        TCRaceManager.StartProcessindRace();
        // Index 0 gets the wanted wins. The others get a fixed spread from 0 to 8, such as 7, 5, 3
        // and 1 for indexes 1 to 4, so the picture is repeatable.
        for (var index = 0; index < TCRaceManager.MaxCountAvatars; index++)
            new TCRBotStateData(index).SetCountPassLevelBot(index == 0 ? wins : index * 7 % 9);
        TopChefs.RefreshIcons();
        return game.Click("TopChefsIcon");
    }
}
