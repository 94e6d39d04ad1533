namespace Tarrow.Levels;

// The boosters that act on customers.
public sealed partial class Level
{
    /// <summary>The customers that the second chance of a level with a count of customers brings.</summary>
    public const int ExtraCustomers = 3;

    /// <summary>Uses of the Cake booster.</summary>
    public int UserGetBoostCupcake { get; private set; }

    /// <summary>Uses of the second chance that brings more customers.</summary>
    public int UserGetBoostTime { get; private set; }

    private IEnumerable<CustomerNeedFrame> WaitingOrders => CustomersInScene
        .Where(customer => customer.CustomerStateEnum == Customer.StateCustomer.WaitingForOrder)
        .Select(customer => customer.CustomerNeedFrame_)
        .OfType<CustomerNeedFrame>();

    /// <summary>Refills the patience of everybody who is waiting.</summary>
    public void ActiveBoosterRestore()
    {
        foreach (var order in WaitingOrders)
            order.UpdateForBoosterRestore();
    }

    /// <summary>Refills the patience of the customer who has the least left, the later one of equals.</summary>
    public void ActiveBoosterCupcake()
    {
        WaitingOrders.Reverse().MinBy(order => order.WaitingProcent)?.UpdateForBoosterCupcake();
        UserGetBoostCupcake++;
    }

    public void AddThreeCustomer()
    {
        _display.SetTextClientService(CountExpectedCustomers = ExtraCustomers);
        UserGetBoostTime++;
    }
}
