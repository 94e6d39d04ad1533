/*
 * Freezes the running level while the player changes the audio switches, adds boosters, goes on or
 * leaves. Init sets the title and enables the popup, and OnShown then pauses the game and
 * refreshes the booster cells. ContinueGame and OnClickExit are the ways out; of the two,
 * ContinueGame is the one that lifts the pause here. Both call Disable, which applies the booster
 * choice and initialises the boost container again.
 */
namespace Tarrow.Levels;

/// <summary>Holds the level, with the audio switches and a chance to add boosters.</summary>
public sealed class PauseScreen() : View(ViewRole.Popup)
{
    private readonly BoostContainerDefault _boosters = new();
    private readonly SwitchLever _musicSwitch = new(() => Switches.StateMusic);
    private readonly SwitchLever _soundSwitch = new(() => Switches.StateSound);
    private Dialog _dialog = null!;

    private static MusicData Switches => Services.Progress.MusicData;

    public void Init()
    {
        _dialog.TitleLabel.Text = StageTitle.Current;
        Enable();
    }

    public void ContinueGame()
    {
        // The choice goes in first, so that the stations take up the new boosters too.
        _boosters.UpdateBoostEnumsApply();
        // A failure while the stations take up their boosters is logged and goes no further, so
        // the pause is still lifted and the popup still closes.
        try
        {
            AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: false);
            GameManager.Instance.Level?.Kitchen.CheckAndPlayBoostsInFoodProcessor();
        }
        catch (Exception fault)
        {
            Log.Error($"OnClickContinue problem. Reason - {fault}");
        }

        Services.Get<IGamePauseService>().Pause(false);
        Disable();
    }

    /// <summary>
    /// This hides the base method and does not override it, so a call through a View reference
    /// would skip the booster steps below.
    /// </summary>
    public new void Disable()
    {
        base.Disable();
        _boosters.UpdateBoostEnumsApply();
        CanvasUserGame.Instance.BoostContainerTimerBoostLevel.Init();
    }

    /// <summary>
    /// The dialog gets no close handler, so leaving goes through the two buttons; Escape is the
    /// shortcut of Continue.
    /// </summary>
    protected override Node Build() =>
        _dialog = Dialog("", onClose: null,
                Row(
                    Column(Picture("Popups/CoffeeBreak").Sized(315, 210), Heading(Loc("paused")).Within(360)).Spaced(4),
                    Column(
                        Switch("Music", GameTexts.Music, _musicSwitch, MusicClick),
                        Switch("Sound", GameTexts.Sound, _soundSwitch, SoundClick))).Spaced(50),
                _boosters.OnCard())
            .WithRibbon(Tone.Blue)
            .WithButtons(
                Button("Exit", Loc("exitLevel"), OnClickExit, Tone.Red, "Icons/Home"),
                Button("Continue", Loc("continue"), ContinueGame, icon: "Icons/Play").Sized(420)
                    .With(button => button.Shortcut = Key.Escape));

    protected override void OnShown()
    {
        AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: true);
        Services.Get<IGamePauseService>().Pause(true);
        _boosters.UpdateBoostCells();
    }

    private static ButtonView Switch(string name, string text, SwitchLever state, Action flip) =>
        Pressable(name, flip, Card(Row(
            Icon($"Icons/{name}", 60),
            new Label(text, Theme.BodyFont).Within(190, 60).Aligned(Align.Left),
            state.Sized(124, 64)).Spaced(16)));

    private void OnClickExit()
    {
        Disable();
        // With energy below the maximum, and unless CloseLevelForNextStars is set, the
        // missing-life popup takes over. The reward reset, the return to level selection and the
        // analytics event below are then skipped.
        if (!Services.Progress.EnergyData.IsMaxEnergy && !TutorialSettings.CloseLevelForNextStars)
        {
            ViewOf<MissingLifeIfQuitView>().Enable();
            return;
        }

        GameManager.ResetUserProgressRewards();
        GameManager.Instance.BackLevel(LevelSelectionScreen.NameScreen.ScreenLevel);
        Services.Analytics.SendLevelEvent("levelLeft");
    }

    // The level is paused, so music switched on waits for play to go on.
    private void MusicClick()
    {
        _musicSwitch.Flip(on => Switches.StateMusic = on);
        FollowSwitches(startMusic: false);
        AudioManager.Instance.StopMusis();
    }

    private void SoundClick()
    {
        _soundSwitch.Flip(on => Switches.StateSound = on);
        FollowSwitches();
        // The click is requested after the audio manager has taken up the new sound setting.
        AudioManager.Instance.PlaySoundButtonClick();
    }

    /// <summary>
    /// Runs after the switch has written its new value, so that the audio manager reads that value
    /// and the save contains it.
    /// </summary>
    private static void FollowSwitches(bool startMusic = true)
    {
        AudioManager.Instance.UpdateAudioSourse(startMusic);
        Services.Save();
    }
}
