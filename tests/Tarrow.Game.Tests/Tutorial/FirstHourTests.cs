/*
 * Plays a new player's first levels from an empty start, with a Newcomer who obeys the pointer and
 * wins level by level. One test compares the reported steps with StepsToLevel15, one measures the
 * idle time between two lessons, and two use the BeforeFollowing hook to disturb or kill the game
 * before the pointer is followed. The games run at 30 frames a second, and the tests read their
 * state from Services and from the pointer's canvas.
 */
namespace Tarrow.Tests.Tutorials;

public class FirstHourTests
{
    /// <summary>
    /// The order counts, and so do repeats: the "9_" steps are expected twice in a row and "12_4"
    /// comes twice. The ids must match the reported ones character for character.
    /// </summary>
    private static readonly string[] StepsToLevel15 =
    [
        .. Series("1_", 1, 8), .. Series("2_", 3, 8), "2_0", .. Series("3_", 1, 4), .. Series("4_", 1, 2), .. Series("7_", 1, 10),
        .. Series("6_", 1, 2), .. Series("9_", 1, 4), .. Series("9_", 1, 4), .. Series("10_", 1, 3), .. Series("11_", 1, 2),
        .. Series("ShowTutorialLollipopSetup_", 0, 6), .. Series("12_", 1, 4), "12_4", .. Series("UpgradeСoffeeMachine_", 1, 7),
        .. Series("13_", 1, 6), .. Series("_setupTutorNewIngredient_", 1, 2),
    ];

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    public void FollowingThePointerLeadsThroughEveryTutorialToLevel15(string group)
    {
        using var game = Driver.Start(new DriverOptions { Group = group, FrameRate = 30 });
        var steps = new List<string>();

        // The event log is capped, so it is read level by level.
        for (var level = 1; level <= 15; level++)
        {
            new Newcomer(game).Win(level);
            steps.AddRange(game.Reported("tutorial_step", "step_id"));
            // The start is reported once in level 1 and the finish once in level 11, and neither
            // in any other level.
            Assert.Equal((level == 1 ? 1 : 0, level == 11 ? 1 : 0),
                (game.CountEvents("tutorial_start"), game.CountEvents("tutorial_finish")));
            // Both the current log and the rolled one are emptied, so the counts and ids read in
            // the next round belong to that level alone.
            game.Storage.Write("events.jsonl", "");
            game.Storage.Write("events.jsonl.old", "");
        }

        // What else comes depends on the player's luck: a burn, a cake from a box, a level played again.
        Assert.Equal(StepsToLevel15, Subsequence(steps, StepsToLevel15));
        Assert.True(Services.Progress.TutorialData is
        {
            ShowTutorialNoBurn: false, ShowTutorialNoRecycle: false, ShowTutorialNoGoneCustomers: false,
            ShowTutorialNoHearts: false
        });
        Assert.True(StaticBoostData.GetOpenBoost(BoostsEnum.FastCook) && StaticBoostData.GetOpenBoost(BoostsEnum.BurnProofer));
    }

    [Fact]
    public void AfterAWinEachStepComesAsSoonAsTheOneBeforeHasGone()
    {
        // After level 9 the coins fly, the level list shows the key flying into its box, and the coffee maker's lesson begins.
        using var game = Driver.Start(new DriverOptions { FrameRate = 30 });
        // The first eight levels are played before the measuring hook is set, so their pauses
        // don't count.
        new Newcomer(game).Win(8);
        var (sawWin, left, idle) = (false, (double?)null, 0.0);
        // Runs after each frame and measures only the stretch between the win screen's going and
        // the start of the next lesson.
        game.AfterFrame = () =>
        {
            sawWin |= game.Sees<WinView>();
            if (!sawWin || game.Sees<WinView>() || game.IsTutored())
                return;

            // Set on the first such frame only, so it keeps the moment when the win screen went.
            left ??= game.Seconds;
            var isShowing = game.Sees<LoadingScreen>() || game.Shown<RewardCoinsAndXp>().Count > 0
                || ViewOf<LevelSelectionScreen>().GetBlockObj.IsShown;
            // A frame counts as idle if no loading, flying reward or unlock is on show and nothing
            // is offered to the player. Each adds 1/30 second, so the 0.2 allowed below is about
            // six frames.
            if (!isShowing && !game.Targets.Any())
                idle += 1.0 / game.Options.FrameRate;
        };

        new Newcomer(game).Win(9);
        game.WaitUntil(game.IsTutored, "the coffee maker's lesson");

        Assert.Equal("Stuff", ViewOf<CanvasGameCookTutorial>().Tutorial.Target?.Name);
        Assert.InRange(idle, 0, 0.2);
        Assert.InRange(game.Seconds - left!.Value, 0, 7);
    }

    [Fact]
    public void StrayClicksAndMinimisingChangeNothingAtAnyStep()
    {
        using var game = Driver.Start(new DriverOptions { FrameRate = 30 });

        new Newcomer(game) { BeforeFollowing = Disturb }.Win(11);

        void Disturb()
        {
            var screen = ViewOf<CanvasGameCookTutorial>();
            // Losing the window or the focus must neither open the pause screen nor take the
            // pointer off its target.
            game.Minimise().Restore().Blur().Focus();
            Assert.False(game.Sees<PauseScreen>());
            Assert.Equal(screen.Tutorial.Target is not null, screen.Tutorial.IsPointing);
            // Where the step waits for a click, the stray click further down would be an answer to
            // it, so the rest is left out.
            if (!screen.Tutorial.IsPointing || screen.Awaited == Cue.Click)
                return;

            var target = screen.Tutorial.Target;
            // Takes the centre of each thing that can be pressed. Those on the stage and more than
            // 8 units outside the light must be covered by the pointer, so that a press there
            // reaches it and nothing below.
            var elsewhere = game.Shown<IPressTarget>().Cast<Node>().Select(node => node.WorldBounds.Center);
            foreach (var point in elsewhere.Where(point =>
                !screen.Tutorial.Lit.Grown(8).Contains(point) && App.Stage.Bounds.Contains(point)))
                Assert.Same(screen.Tutorial, App.Stage.NodeAt(point));
            game.ClickAt(new Vector2(-950, 0));
            Assert.Same(target, screen.Tutorial.Target);
        }
    }

    [Fact]
    public void BeingKilledAtEachNewStepStillLeadsOn()
    {
        using var game = Driver.Start(new DriverOptions { FrameRate = 30 });
        HashSet<(string, Cue)> killedAt = [];

        new Newcomer(game) { BeforeFollowing = KillOnce }.Win(11);

        // Guards against an empty success: if the hook hardly ran, the levels would be won without
        // the kills that the test is about.
        Assert.InRange(killedAt.Count, 40, int.MaxValue);

        void KillOnce()
        {
            // Add gives false for a step and cue already seen, so each pair costs one kill.
            // Killing at every call would bring the same step back for ever. The tables have to be
            // loaded again before the Newcomer goes on.
            if (killedAt.Add((Services.Progress.TutorialData.StepId, ViewOf<CanvasGameCookTutorial>().Awaited)))
                game.Kill().WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        }
    }

    /// <summary>
    /// Both ends are included: Series("7_", 1, 10) gives the ten ids 7_1 to 7_10.
    /// </summary>
    private static IEnumerable<string> Series(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => $"{prefix}{number}");

    /// <summary>As much of the wanted sequence as occurs, in order, among the sent ids.</summary>
    private static List<string> Subsequence(IEnumerable<string> sent, string[] wanted)
    {
        List<string> found = [];
        // Where is lazy and AddRange adds one item at a time, so found.Count has grown when the
        // next id is tested. A list made beforehand would compare every id with the first wanted
        // one. For wanted a, b, c and sent a, x, b the result is a, b. Once all are found,
        // ElementAtOrDefault gives null, which matches no id.
        found.AddRange(sent.Where(id => id == wanted.ElementAtOrDefault(found.Count)));
        return found;
    }
}
