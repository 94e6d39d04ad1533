using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

/// <summary>
/// The one screen that presents every tutorial. This part is the step machine and the words that steps are written in;
/// the tutorials themselves are in the Lessons folder.
/// </summary>
public sealed partial class CanvasGameCookTutorial() : View(ViewRole.Tutorial)
{
    /// <summary>A hasty click that was meant for the game does not dismiss what the chef has to say.</summary>
    private const double ReadingSeconds = 0.3;

    /// <summary>No wait is this long. Should one never end, the player gets the pointer back and can leave.</summary>
    private const double LongestBlockSeconds = 8;

    private TutorialDialog _dialog = null!;
    private Node _blocker = null!;
    private Node _continue = null!;
    private Step[] _steps = [];
    private int _setupTutorial;

    public Tutorial Tutorial { get; private set; } = null!;

    /// <summary>What the running tutorial waits for.</summary>
    public Cue Awaited { get; private set; }

    public bool IsBlocking => _blocker.IsShown;

    private static TutorialData Flags => Services.Progress.TutorialData;

    /// <summary>Tells the running tutorial that something has happened.</summary>
    /// <returns>Whether it was waiting for that, and has moved on.</returns>
    public static bool Notify(Cue cue)
    {
        if (AllView.Container.Existing<CanvasGameCookTutorial>() is not { } screen || screen.Awaited != cue)
            return false;

        screen.Perform(screen._setupTutorial + 1);
        return true;
    }

    /// <summary>Forgets the running tutorial and those that ran, as a level or the city opens.</summary>
    public void UpdateState()
    {
        UsedStateEnum.Clear();
        ResetObj();
    }

    /// <summary>Drops the running tutorial, or a pointer that has outlived its own, and leaves the screen.</summary>
    public void ResetObj()
    {
        (_StateEnum, Awaited, TutorialDialogPause) = (StateEnum.None, Cue.None, false);
        Wipe();
        Hide();
    }

    protected override Node Build() => Layer(
        Tutorial = new Tutorial(this),
        _dialog = new TutorialDialog(),
        _blocker = Blocker().Hidden(),
        _continue = new ClickAnywhere(() => Notify(Cue.Click)).Named("TutorialContinue").Hidden());

    private static bool ShowFirstDue(params (bool IsDue, Action Show)[] tutorials)
    {
        var first = Array.Find(tutorials, tutorial => tutorial.IsDue);
        first.Show?.Invoke();
        return first.IsDue;
    }

    /// <summary>Starts a tutorial, unless one is running.</summary>
    private void Run(StateEnum tutorial, params Step[] steps)
    {
        if (IsRunning)
            return;

        (_StateEnum, _steps) = (tutorial, steps);
        // An order finishes appearing behind the pause screen, which must not stay under the lesson that it starts.
        if (AllView.Container.IsShown<PauseScreen>())
            ViewOf<PauseScreen>().ContinueGame();
        Perform(0);
    }

    /// <summary>The machine moves on before the step acts, since a step may set off its own cue or the next tutorial.</summary>
    private void Perform(int index)
    {
        var (step, isLast) = (_steps[index], index == _steps.Length - 1);
        (_setupTutorial, Awaited) = (index, step.Until);
        if (step.Id is { } id)
            Services.Analytics.SendEvent("tutorial_step", ("step_id", Flags.StepId = id));
        if (isLast)
        {
            ResetObj();
            Services.Save();
            step.Show();
            return;
        }

        Wipe();
        Show();
        if (step.Until == Cue.Click)
            AwaitClick();
        Attempt(step.Show);
    }

    /// <summary>A tutorial that cannot go on skips to its last step, which gives the game back to the player.</summary>
    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault) when (IsRunning)
        {
            Log.Error($"{_StateEnum} problem. Reason - {fault}. Current tutorial step - {_setupTutorial}");
            Perform(_steps.Length - 1);
        }
    }

    private void Wipe()
    {
        Tutorial.Clear();
        _dialog.Visible = _blocker.Visible = _continue.Visible = false;
    }

    private void AwaitClick()
    {
        Tutorial.Dim();
        _blocker.Show();
        // What shows as clickable takes the click: the bubble's hint comes with it.
        _blocker.After(ReadingSeconds, () =>
        {
            _continue.Show();
            _dialog.ShowContinueHint();
        });
    }

    /// <summary>Makes the player wait for the game.</summary>
    private void Block()
    {
        _blocker.Show();
        _blocker.After(LongestBlockSeconds, _blocker.Hide);
    }

    /// <summary>Asks for a click on the target, and lets no other through.</summary>
    /// <param name="about">What else the words name or the lesson leads to, which the chef keeps clear of too.</param>
    private void PointAt(Node? target, string? text = null, params Node[] about) =>
        Present(target, text, asksForClick: true, () => about);

    /// <summary>Asks for a click on the target, with the chef clear of what else the lesson leads to, as it stands now.</summary>
    private void PointAt(Node? target, string text, Func<IEnumerable<Node>> about) => Present(target, text, asksForClick: true, about);

    /// <summary>Talks about the target, with a hand that keeps still.</summary>
    /// <param name="about">What else the words name, which the chef keeps clear of too.</param>
    private void Explain(Node? target, string text, params Node[] about) => Present(target, text, asksForClick: false, () => about);

    private void Explain(Node? target, string text, Func<IEnumerable<Node>> about) => Present(target, text, asksForClick: false, about);

    private void Present(Node? target, string? text, bool asksForClick, Func<IEnumerable<Node>>? about = null)
    {
        Show();
        Tutorial.Set_ShowThisObj(target ?? throw new InvalidOperationException("There is nothing to point at."), asksForClick);
        if (text is not null)
            Say(text, about);
    }

    private void Say(string text, Func<IEnumerable<Node>>? about = null) =>
        _dialog.InitForSide(text, Tutorial, showsContinue: Awaited == Cue.Click, about);

    private sealed class ClickAnywhere : Node, IShortcutTarget
    {
        private readonly Action _onClick;

        public ClickAnywhere(Action onClick) => (_onClick, CatchesPointer, FillMargin) = (onClick, true, Vector2.Zero);

        public Key Shortcut => Key.Enter;

        public void OnPointerDown() => AudioManager.Instance.PlaySoundButtonClick();

        public void OnPointerClick() => _onClick();
    }
}
