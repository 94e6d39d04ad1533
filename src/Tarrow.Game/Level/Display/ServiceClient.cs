namespace Tarrow.Levels;

/// <summary>Shows how many customers are still to come.</summary>
public sealed class ServiceClient() : LevelCounter(LevelConditions.Customers)
{
    public void SetTextClientService(int count)
    {
        Number.Text = UnitTexts.Number(count);
        Number.Punch();
    }
}
