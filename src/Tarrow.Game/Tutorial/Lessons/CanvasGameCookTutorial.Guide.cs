/*
 * Leads the player through _order by asking Advise for the next move again and again and pointing
 * at its subject. StartTutorialProducts pauses the stations and starts the Guide routine, which
 * drops finished dishes and at the end releases the stations and sends OrderServed. The last
 * advice is kept in _advice, so the display changes only when the advice does.
 */
using static Tarrow.Tutorials.DishGuide;

namespace Tarrow.Tutorials;

// The dish guide: it leads the player through the order that was shown last, one click at a time.
public sealed partial class CanvasGameCookTutorial
{
    private const double GuideGlanceSeconds = 0.05;

    private Advice _advice;

    public bool AsksForDoubleClick =>
        Awaited == Cue.FoodThrownAway || (_advice.Move == Move.ThrowAway && _advice.Subject == Tutorial.Target);

    private void StartTutorialProducts()
    {
        AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: true);
        Level.Kitchen.PauseInFoodProcessors(true);
        this.StartRoutine(Guide(new Queue<PriductNew>(_order.Products)));
    }

    private IEnumerable<Wait> Guide(Queue<PriductNew> dishes)
    {
        // The default has no subject, so the first real advice always differs from it and is
        // shown.
        _advice = default;
        while (dishes.TryPeek(out var dish))
        {
            // Only the front is examined, so a dish finished out of turn is dropped when it gets
            // there.
            if (!dish.ActiveProduct)
            {
                dishes.Dequeue();
                continue;
            }

            Attempt(() => ShowTutorialProduct(dish, dishes.Count));
            yield return Wait.Seconds(GuideGlanceSeconds);
        }

        AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: false);
        Level.Kitchen.PauseInFoodProcessors(false);
        Wipe();
        Block();
        Notify(Cue.OrderServed);
    }

    private void ShowTutorialProduct(PriductNew ordered, int dishesLeft)
    {
        var advice = Advise(Level.Kitchen, ordered.RecipeInNeedFrame!);
        if (advice == _advice)
            return;

        if (_advice.Move == Move.ThrowAway)
            _dialog.Hide();
        _advice = advice;
        _blocker.Hide();
        switch (advice)
        {
            case (Move.Wait, FoodProcessor station):
                // All stations were paused at the start, so the one being waited for must be
                // released.
                station.Pause(false);
                Tutorial.Clear();
                Block();
                return;
            case (Move.Serve, PriductNew dish):
                dish.TutorCustomerProduct = ordered;
                // The count includes this dish: with two left, the one now ready is the last but
                // one.
                if (!Notify(Cue.DishReady) && dishesLeft <= 2)
                    Notify(Cue.LastButOneDishReady);
                break;
        }

        PointAt(advice.Subject, advice.Move == Move.ThrowAway ? Loc("tutorialMakeRoom") : null);
    }
}
