namespace Tarrow.Levels;

/// <summary>A seat at the counter. It is busy from when a customer is sent to it until that customer has walked off it.</summary>
public sealed class TargetStopCustomerMove : TriggerArea
{
    private Customer? _customer;

    public TargetStopCustomerMove(float x)
    {
        // Little wider than one step, since customers stop at the first touch from either side.
        (X, Size) = (x, new Vector2(20, 100));
        Entered.Listen(node =>
        {
            if (node == _customer)
                _customer.Stopped();
        });
        Exited.Listen(node => TargetBusy &= node != _customer);
    }

    public bool TargetBusy { get; private set; }

    public void Init(Customer customer)
    {
        (_customer, TargetBusy) = (customer, true);
        Watch(customer);
    }
}
