/*
 * Exercises how views show, hide, return and report themselves, and how buttons turn pointer input
 * into handler calls. The view tests mostly use small empty views declared at the end, one for
 * each role needed, fetched through ViewOf, which hands out a shared instance until it is
 * disposed. The button tests place plain buttons on the stage with AddButton and steer the pointer
 * and the clock themselves, since the moment between press, release and handler is what they
 * check.
 */
namespace Tarrow.Tests;

public sealed class ScreenFrameworkTests
{
    [Fact]
    public void Enabling_a_popup_hides_only_other_popups_and_closing_it_returns_before_its_action_runs_once()
    {
        using var game = Prepared.Loaded();
        var (opener, popup, screen, guide) = (ViewOf<Opener>(), ViewOf<Popup>(), ViewOf<Backdrop>(), ViewOf<Guide>());
        Assert.False(opener.IsShown);
        var seenByAction = new List<bool>();
        screen.Enable();
        guide.Enable();
        opener.Enable();
        // The previous view and the action are set before the popup opens, and both take effect as
        // it closes.
        popup.SetPreviousView<Opener>();
        popup.SetDisableAction(() => seenByAction.Add(opener.IsShown));
        popup.Enable();
        Assert.Equal((false, true, true), (opener.IsShown, screen.IsShown, guide.IsShown));

        popup.Disable();
        // The second call finds the popup already closed and must not run the action again. The
        // single true in the list also proves that the opener was back before the action ran.
        popup.Disable();
        Assert.Equal([true], seenByAction);
        game.Step();
        // The opener was shown, hidden and shown again before this step, yet that makes one
        // report.
        Assert.Single(game.Events, e => e.Name == "screenShow" && (string?)e.Parameters["screenName"] == nameof(Opener));
    }

    [Theory]
    [InlineData("CanvasCityScreen", 1)]
    [InlineData("LootBoxView", 1)]
    [InlineData("Gems_offer_Free_Screen", 0)]
    public void A_screen_is_reported_once_for_each_showing_and_not_when_it_closes_at_once(string screen, int times)
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 2, 1)).LeaveRestaurant();
        if (screen == "LootBoxView")
            game.Click("LootBoxIcon").Expect<LootBoxView>();
        // With the internet failing, the shop is opened and closed, and no showing of the offer
        // may be reported.
        if (screen == "Gems_offer_Free_Screen")
        {
            game.SetService(OutsideService.Internet, ServiceHealth.Fail).Click("ShopIcon").Click("ShopGameScreen/Close");
            game.ExpectGone<ShopGameScreen>();
        }

        game.Wait(1);
        Assert.Equal(times, game.Reported("screenShow", "screenName").Count(name => name == screen));
    }

    [Fact]
    public void Disposed_screens_are_made_afresh_and_are_not_returned_to()
    {
        using var game = Prepared.Loaded();
        var (popup, first) = (ViewOf<Popup>(), ViewOf<Opener>());
        popup.SetPreviousView<Opener>();
        // Dropping the instance makes the next ViewOf build another, and the popup must not bring
        // back the one it remembered.
        AllView.Container.DisposeSingle<Opener>();
        Assert.NotSame(first, ViewOf<Opener>());

        game.Step();
        popup.Disable();
        Assert.False(game.Sees<Opener>());
    }

    /// <summary>
    /// The second click comes before the first button's handler has run, so it is lost. After
    /// settling, button two works, and dragging from button one by 300 is no click, which leaves
    /// "12".
    /// </summary>
    [Fact]
    public void A_handler_runs_after_the_release_and_other_buttons_are_deaf_until_then()
    {
        using var game = Prepared.Loaded();
        var clicks = "";
        var (one, two) = (AddButton(-300, () => clicks += "1"), AddButton(300, () => clicks += "2"));
        game.ClickAt(one.WorldPosition).ClickAt(two.WorldPosition);
        Assert.Equal("", clicks);

        game.Settle().Click(two).DragFrom(one.WorldPosition, new Vector2(0, 300)).Wait(1);
        Assert.Equal("12", clicks);
    }

    /// <summary>
    /// A button hidden or destroyed after its click loses its handler call. Time standing still
    /// does not stop the handler, nor does another listener that throws. In each case the input
    /// lock must be lifted for the next button.
    /// </summary>
    [Theory]
    [InlineData("hidden", 0)]
    [InlineData("destroyed", 0)]
    [InlineData("frozen", 1)]
    [InlineData("faulty", 1)]
    public void Whatever_befalls_a_clicked_button_the_next_one_works(string fate, int runs)
    {
        using var game = Prepared.Loaded(new DriverOptions { AllowsErrors = fate == "faulty" });
        var (first, second) = (0, 0);
        var button = AddButton(-300, () => first++);
        if (fate == "faulty")
            button.OnClickComplete.Listen(() => throw new InvalidOperationException());
        game.ClickAt(button.WorldPosition);
        button.Visible = fate != "hidden";
        // Scale is set for each fate, so only "frozen" runs at 0.
        Time.Scale = fate == "frozen" ? 0 : 1;
        if (fate == "destroyed")
            button.Destroy();

        game.Click(AddButton(300, () => second++));
        Assert.Equal((runs, 1), (first, second));
    }

    /// <summary>
    /// ClickedTutorialObj presses the button without the pointer, so moving over another button
    /// must not cancel it.
    /// </summary>
    [Fact]
    public void A_tutorials_press_survives_the_mouse_passing_over_other_buttons()
    {
        using var game = Prepared.Loaded();
        var clicks = 0;
        var other = AddButton(300, () => { });
        AddButton(-300, () => clicks++).ClickedTutorialObj();
        game.Run.Pointer.Move(other.WorldPosition);
        game.Run.Pointer.Move(Vector2.Zero);
        game.Wait(0.5);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Callers pass -300 or 300 for x, which keeps two buttons apart.
    /// </summary>
    private static TextButton AddButton(float x, Action onClick) =>
        App.Stage.Add(Button("Test", "TEST", onClick).At(x, 0).Ordered(Layers.Notice));

    /// <summary>
    /// Gives each view its role and a bare node, so that only the framework's own behaviour is
    /// under test.
    /// </summary>
    private abstract class Empty(ViewRole role) : View(role)
    {
        protected override Node Build() => new();
    }

    private sealed class Opener() : Empty(ViewRole.Popup);

    private sealed class Popup() : Empty(ViewRole.Popup);

    private sealed class Backdrop() : Empty(ViewRole.Screen);

    private sealed class Guide() : Empty(ViewRole.Tutorial);
}
