namespace Tarrow.Levels;

/// <summary>The street behind the customers: one parked car, and a passing one now and then.</summary>
public sealed class SpawnCar : Node
{
    public SpawnCar()
    {
        Y = -78;
        Add(Car.Parked().At(-850, -34).Scaled(0.72f));
    }

    internal static IEnumerable<Wait> NowAndThen(Action action)
    {
        yield return Wait.Seconds(Rng.Range(10f, 20f));
        while (true)
        {
            action();
            yield return Wait.Seconds(Rng.Range(35f, 45f));
        }
    }

    protected override void OnStarted() => this.StartRoutine(NowAndThen(SendCar));

    private void SendCar()
    {
        if (!GameManager.Instance.UserPause)
            Add(Car.Driving());
    }
}
