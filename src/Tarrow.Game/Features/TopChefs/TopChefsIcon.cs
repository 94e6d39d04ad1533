/*
 * Keeps the city icon in step with the contest that is running. UpdateObj and OnShown both end in
 * UpdateTime, which chooses logo, alert and text; during a duel in play, a timer listener then
 * supplies the text.
 */
namespace Tarrow.LiveOps;

/// <summary>Shows the duel's stage or time left, or the player's place in the race.</summary>
public sealed class TopChefsIcon() : CityIcon(CityIconSlot.TopChefs, TopChefs.DuelLogo, Tone.Purple)
{
    private static bool IsOpened => FeaturesHelper.IsOpened(Features.TopChefsDuel);

    public override void UpdateObj()
    {
        Visible = IsOpened;
        if (Visible)
            UpdateTime();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (!IsOpened)
            return;
        // The rivals are updated before UpdateTime reads the player's place among them.
        if (TCRaceManager.IsCheckOpenTopChefsRace())
            TCRaceManager.UpdateBotsState();
        UpdateTime();
    }

    protected override void OnClick() =>
        TopChefs.Open(view => view.SetPreviousView(AllView.Container.Existing<LevelSelectionScreen>() is { IsShown: true } from ? from : null));

    private void UpdateTime()
    {
        // Comes first, so that the reads below follow whatever state it leaves.
        TCDuelManager.CheckUpdateState();
        Image.Key = TopChefs.IsDuel ? TopChefs.DuelLogo : TopChefs.RaceLogo;
        Badge.SetAlert(TopChefs.IsDuel ? !TCDuelManager.IsPlaying : TCRaceManager.CheckFinishRace());
        if (!TopChefs.IsDuel)
            Text = Loc("place", TCRaceManager.GetIndexPlayerInSortAvatars() + 1);
        else if (!TCDuelManager.IsPlaying)
            Text = TCDuelTimer.TimerText();
        else if (IsShown)
            Services.Timers.GetTimer(Features.TopChefsDuel)?.AddTimerListener(this, UpdateTimer);
    }

    /// <summary>
    /// The listener can still tick after play has ended, and must not overwrite the text set by
    /// UpdateTime then.
    /// </summary>
    private void UpdateTimer(string time)
    {
        if (TCDuelManager.IsPlaying)
            Text = TCDuelTimer.CheckTimerWorkDuel ? time : Loc("finished");
    }
}
