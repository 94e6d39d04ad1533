/*
 * Draws the duel from the state in TCDuelManager, whose members are used here without its name
 * through the static import. Start draws a rival, plays the search and begins the duel after a
 * delay; Continue closes the duel, starts a race and hands over to its view. The manager calls
 * UpdateView whenever it publishes a change, and the timer listener writes the countdown while the
 * duel is in play.
 */
using static Tarrow.LiveOps.TCDuelManager;

namespace Tarrow.LiveOps;

/// <summary>The player facing the rival, from the search to the result.</summary>
public sealed class TCDuelView() : View(ViewRole.Popup)
{
    private const float CornerX = 370;
    private const float CornerY = -66;

    private readonly DuelCorner _player = new DuelCorner(Tone.Red).At(-CornerX, CornerY);
    private readonly DuelCorner _rival = new DuelCorner(Tone.Blue).At(CornerX, CornerY);
    private readonly RivalSearch _search = new RivalSearch().At(CornerX, CornerY);
    private readonly Pill _time = new Pill("Icons/Clock", 300).At(0, -226);
    private readonly ProgressBar _share = ProgressBar(1000, height: 46).At(0, 240);
    private readonly Label _info = new Label("", Theme.BodyFont).Within(1100, 90);
    private readonly Node _blocker = Blocker().Hidden();
    private (StateScreen Stage, TextButton Button)[] _buttons = [];

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through a View reference skips
    /// the check and the report. The check lets a duel that ran out while the popup was closed move
    /// on to its result.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        CheckUpdateState();
        Services.Analytics.SendLevelEvent("chefsDuelPopupOpened");
    }

    public void UpdateView()
    {
        var stage = GetStateScreen();
        var (hasBegun, isOver) = (stage != StateScreen.OpponentSearching, stage == StateScreen.FinishDuel);
        var (mine, theirs) = (Data.UserDishCount, Data.RivalDishCount);
        // Undoes what OnClickStart set up: the blocker goes here, the reel is stopped below, and
        // the buttons return according to the stage.
        _blocker.Hide();
        _player.Avatar.HasGoldBorder = Data.AvatarGoldBorder;
        // A null count hides the dishes pill, so the player has no score on show before the duel
        // begins.
        _player.Fill(Data.IndexPlayerImage, Loc(SimulatedChefs.PlayerName), hasBegun ? mine : null, isOver && CheckWin);
        _rival.Fill(Data.IndexAvatarImage, RivalName, theirs, isOver && !CheckWin);
        (_rival.Visible, _share.Visible, _search.Visible) = (hasBegun, hasBegun, !hasBegun);
        _search.Stop();
        // With 30 dishes against 10 the bar stands at 0.75. While nobody has any, it stays in the
        // middle, which also avoids 0 / 0.
        _share.Value = mine + theirs > 0 ? (float)mine / (mine + theirs) : 0.5f;
        _info.Text = Loc(isOver ? "tcdInfoText3" : hasBegun ? "tcdInfoText2" : "tcdInfoText1");
        Array.ForEach(_buttons, entry => entry.Button.Visible = entry.Stage == stage);
        // In play, TimerText is empty and the label belongs to UpdateTimer.
        if (!IsPlaying)
            _time.Text = TCDuelTimer.TimerText();
    }

    protected override Node Build()
    {
        _buttons =
        [
            (StateScreen.OpponentSearching, Button("Start", Loc("start"), OnClickStart)),
            (StateScreen.Duel, Button("Play", Loc("play"), this.CloseToPlay)),
            (StateScreen.FinishDuel, Button("Continue", Loc("continue"), OnClickContinue)),
        ];
        _share.Fill = Theme.Red;
        // The fill is the player's red share, and the bar's first Box child is painted as the
        // rival's blue one. First throws if the bar has no such child.
        _share.Children.OfType<Box>().First().Fill = Theme.Blue;
        var arena = Picture("Features/TopChefs/Arena").Holding(_player, _rival, _search, _time, _share,
            Icon(TopChefs.DuelLogo, 230).At(0, -70).Pulsing(),
            new PrizeGift(0, GetRewardInRewardCell(), 150, toggles: true).At(0, 126));
        return Layer(
            Dialog(Loc("topChefsDuel"), Disable, arena, Stack(1100, 90, _info))
                .WithRibbon(Tone.Purple)
                .WithQuestion(this.Explain<TCInfoView>)
                .WithButtons(_buttons.Select(entry => entry.Button)),
            _blocker);
    }

    protected override void OnShown()
    {
        UpdateView();
        Services.Timers.GetTimer(Features.TopChefsDuel)?.AddTimerListener(this, UpdateTimer);
    }

    private void UpdateTimer(string time)
    {
        if (IsPlaying)
            _time.Text = time;
    }

    private void OnClickStart()
    {
        // The search stands in for the buttons, which could not be pressed through the blocker anyway.
        _blocker.Show();
        Array.ForEach(_buttons, entry => entry.Button.Hide());
        // The rival is drawn and stored before the reel starts, as Play must know where to stop.
        InitAvatarBot();
        _search.Play(Data.IndexAvatarImage);
        Services.Analytics.SendLevelEvent("chefsDuelEventStarted");
        this.After(RivalSearch.Seconds, () =>
        {
            // This writes the new FinishTime, so the countdown can be given its date only
            // afterwards.
            SetStateToDuel();
            Services.Timers.GetTimer(Features.TopChefsDuel)?.UpdateTimerDates(Data.FinishTime);
        });
    }

    private void OnClickContinue()
    {
        // Neither closing the duel nor starting the race changes the dish counts, so CheckWin
        // below still tells how this duel ended.
        StopProcessindDuel();
        TCRaceManager.StartProcessindRace();
        var race = ViewOf<TCRaceView>();
        TopChefs.HandOver(this, race);
        if (CheckWin)
        {
            // Only a win moves on to the next strength; after a loss the index stays as it is.
            SetIndexBotType();
            // Set before the rewards screen is enabled, so that the race opens once that screen is
            // closed.
            ViewOf<LevelRewardsScreen>().SetDisableAction(race.Enable);
            ViewOf<LevelRewardsScreen>().Enable(GetRewardInRewardCell(), openAds: false, "TopChefsDuel");
        }
        else
        {
            race.Enable();
        }
        TopChefs.RefreshIcons();
    }
}
