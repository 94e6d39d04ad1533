namespace Tarrow.Levels;

// The customers that tutorials bring.
public sealed partial class Level
{
    private readonly Queue<CustomerTutorialData> _tutorialCustomers = new(CustomerTutorialManager.GetCustomersTutorialData());

    private bool _hasOfferedPremium;

    public int FreeSeats => _seats.Count - CustomersInScene.Count;

    /// <summary>Brings in the next scripted customer of the tutorial table, and returns its order.</summary>
    public OrderCustomer CreateCustomerForTutorial()
    {
        var next = CustomerGeneration.GetCustomerTutorial(_tutorialCustomers.Dequeue(), CustomersInScene);
        // Only a tutorial resumes the stations, so they stay as they are for a customer that starts none.
        if (TutorialSettings.IsRunning || next.tutorialEnum == TutorialEnum.TutorialNewDish)
            Kitchen.PauseInFoodProcessors(true);
        Admit(next);
        return next.orderCustomer;
    }

    /// <summary>The subscription is offered once, before the very first lesson. Closing it starts the level.</summary>
    private bool OfferPremium()
    {
        if (_hasOfferedPremium || !PremiumManager.IsOnOffer || !TutorialSettings.ShowTutorialFirstDishOneLevel)
            return false;
        _hasOfferedPremium = true;
        ViewOf<PremiumShopView>().SetDisableAction(StartLevel);
        ViewOf<PremiumShopView>().Enable();
        return true;
    }
}
