using static Tarrow.Tutorials.TutorialSettings;
using Due = Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

// Where a level's tutorials begin, and how they give the level back.
public sealed partial class CanvasGameCookTutorial
{
    /// <summary>The order that was shown last, which is the one that the running tutorial is about.</summary>
    private CustomerNeedFrame _order = null!;

    private static Level Level => GameManager.Instance.Level!;

    private static CanvasUserGame Display => ViewOf<CanvasUserGame>();

    /// <summary>Starts the first tutorial that is due before play. Each ends by asking the level to start again.</summary>
    /// <returns>Whether there was one.</returns>
    public bool ShowDueLevelTutorial()
    {
        var freeSeats = Level.FreeSeats;
        return ShowFirstDue(
            (ShowTutorialFirstDishOneLevel, ShowTutorialOneLevel),
            (Due.ShowTutorialCheeseSandwich, ShowTutorialCheeseSandwich),
            (Due.ShowTutorialTomatoSandwich, ShowTutorialTomatoSandwich),
            (Due.ShowTutorialPotate, ShowTutorialPotate),
            (ShowTutorialCombo, ShowTutorForCombo),
            (Due.ShowTutorialLollipop && freeSeats >= 3, ShowTutorialLollipop),
            (Due.ShowTutorialCake && freeSeats >= 1, ShowTutorialCake),
            (ShowTutorialHearts && freeSeats >= 1, ShowTutorForHearts),
            (ShowTutorialTime, ShowTutorTimer),
            (ShowTutorialDishes, ShowTutorForDishes),
            (ShowTutorialNoBurn, ShowTutorForNoBurn),
            (ShowTutorialNoRecycle, ShowTutorForNoRecycle),
            (ShowTutorialNoGoneCustomers, ShowTutorForNoGoneCustomers),
            (ShowTutorialNoHearts, ShowTutorForNoHearts),
            (Due.ShowTutorNewIngredient, ShowTutorNewIngredient));
    }

    /// <summary>All the dishes of an order have appeared in its bubble.</summary>
    public void OnOrderShown(CustomerNeedFrame order, TutorialEnum mark)
    {
        if (Awaited == Cue.OrderShown)
        {
            _order = order;
            if (_StateEnum is StateEnum.TutorialLollipop or StateEnum.TutorialCake)
                order.WearPatienceThin();
            Notify(Cue.OrderShown);
        }
        else if (mark == TutorialEnum.TutorialNewDish && !IsRunning)
        {
            _order = order;
            ShowTutorialNewDish();
        }
    }

    /// <summary>Holds the whole level while the chef talks about the target.</summary>
    private void ExplainFrozen(Node? target, string text)
    {
        TutorialDialogPause = true;
        Level.PauseCustomer(true);
        Level.Kitchen.PauseInFoodProcessors(true);
        Explain(target, text);
    }

    private static void Thaw()
    {
        Level.PauseCustomer(false);
        Level.Kitchen.PauseInFoodProcessors(false);
    }

    private static void HandBack(StateEnum used)
    {
        UsedStateEnum.Add(used);
        HandBack();
    }

    /// <summary>The last step of a tutorial that runs before play and only once.</summary>
    private static Step Learnt(string? id, Action clearFlag) => new(id, clearFlag + HandBack);

    private static void HandBack()
    {
        Level.PauseCustomer(false);
        Level.StartLevel();
    }
}
