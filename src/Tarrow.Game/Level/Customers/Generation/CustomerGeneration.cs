/*
 * Keeps the schedule of the running stage and pairs its orders with figures. UpdateObj must run
 * first, because the other public methods read the schedule that it stores.
 */
namespace Tarrow.Levels;

/// <summary>Hands the running level its customers.</summary>
public static class CustomerGeneration
{
    private static readonly RunLocal<CustomerSchedule> Schedule = new();

    /// <summary>Starts the schedule of the current level at its current star stage.</summary>
    public static void UpdateObj()
    {
        var (city, kitchen, level) = (Services.City, Services.Kitchen, Services.ProgressData.CurrentLevelNumber);
        var star = Services.KitchenData.GetStarsLevel(kitchen, city, level);
        var script = city == 0 && kitchen < CustomerBalanceParser.ScriptedKitchens
            ? CustomerBalanceParser.Instance.GetCustomerOptionsByIndexes(kitchen, level, star)
            : [];
        // Outside the first city's scripted restaurants the script is empty, which makes the
        // schedule generate its orders.
        Schedule.Value = new CustomerSchedule(new GenerationOrder(city, kitchen), level, Level.CurrentStage, script);
    }

    public static int CountExpectedCustomers() => Schedule.Value.ExpectedCustomers;

    public static int TimeCreateNextCustomer() => Schedule.Value.NextSecond;

    /// <summary>
    /// Advances the schedule, so one call stands for one arrival, and TimeCreateNextCustomer must
    /// be read again afterwards.
    /// </summary>
    public static CustomerLevel GetCustomerLevel(IEnumerable<Customer> present) =>
        new(FreeFigure(present), Schedule.Value.Advance());

    /// <summary>
    /// Leaves the schedule's next second and its place in the script alone, so a tutorial customer
    /// does not use up a scripted one.
    /// </summary>
    public static CustomerLevel GetCustomerTutorial(CustomerTutorialData row, IEnumerable<Customer> present) =>
        new(FreeFigure(present), Schedule.Value.OrderOf(row.DishOptions()), row.TutorialEnum);

    /// <summary>
    /// Passes on the figures already in the scene, so that a newcomer looks different while there
    /// are figures left.
    /// </summary>
    private static CustomerEnum FreeFigure(IEnumerable<Customer> present) =>
        CustomerManager.PickOtherThan(present.Select(customer => customer.CustomerEnum));

    /// <summary>A customer who is about to come in.</summary>
    public sealed record CustomerLevel(CustomerEnum customerTemplate, OrderCustomer orderCustomer,
        TutorialEnum tutorialEnum = TutorialEnum.NONE);
}
