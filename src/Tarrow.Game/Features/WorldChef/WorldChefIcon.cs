/*
 * Stands for the World Chef event among the city's icons, showing the time left or an alert. A
 * click opens the view that fits WorldChefState, and the views move that state on: this icon from
 * Tutorial to Nickname, the name popup to Info, and the tutorial view to Opened.
 */
namespace Tarrow.LiveOps;

/// <summary>Counts down the event, and opens whichever screen of the introduction comes next.</summary>
public sealed class WorldChefIcon() : CityIcon(CityIconSlot.WorldChef, "Features/WorldChef/Logo", Tone.Purple)
{
    private static WorldChefData Data => Services.Progress.WorldChefData;

    public override void UpdateObj() => Visible = Data.IsFeatureOpened;

    protected override void OnShown()
    {
        base.OnShown();
        Services.Timers.GetTimer(Features.WorldChefLeaderboard)?.AddTimerListener(this, ShowTimeLeft);
    }

    protected override void OnClick()
    {
        if (Data.WorldChefState == WorldChefState.Tutorial)
        {
            ViewOf<CanvasGameCookTutorial>().ResetObj();
            Data.WorldChefState = WorldChefState.Nickname;
            ViewOf<InputPlayerNicknameView>().SetDisableAction(GameManager.Instance.OpenCityScreens);
        }

        // This is a fresh test, not an else, so a click that has just moved Tutorial to Nickname
        // opens the name popup at once.
        if (Data.WorldChefState == WorldChefState.Nickname)
            ViewOf<InputPlayerNicknameView>().Enable();
        else if (Data.WorldChefState == WorldChefState.Info)
            ViewOf<WorldChefTutorialView>().Enable();
        else
            ViewOf<WorldChefLeaderboardView>().Enable();
    }

    private void ShowTimeLeft(string time)
    {
        // Before the first start, or once the event is over, the alert replaces the time.
        var isRunning = Data.IsFirstTimeUpdated && !Data.IsFinished && Data.EventEndedDate > Calendar.Now;
        Text = isRunning ? time : "";
        Badge.SetAlert(!isRunning);
    }
}
