namespace Tarrow.Levels;

/// <summary>Scenery: a car that crosses the street once, or stands parked and flashes its lights now and then.</summary>
public sealed class Car : ActivityController, IFixedRunable
{
    private const float FinishX = 2000;
    private const int PaintCount = 3;

    private static readonly string[] Models = ["Coupe", "Van", "Pickup"];

    private readonly Picture _headlight;
    private float _velocity;

    private Car()
    {
        var model = $"Cars/{Rng.Pick(Models)}";
        AddRange(new Picture($"{model}#shadow"), new Picture($"{model}#paint{Rng.Range(0, PaintCount)}"),
            new Picture($"{model}#trim"));
        _headlight = Add(new Picture($"{model}#headlight").Hidden());
    }

    public static Car Parked() => new();

    /// <summary>A car out of sight on a random side, heading for the other.</summary>
    public static Car Driving()
    {
        var car = new Car();
        var speed = Rng.Range(400f, 700f);
        var heading = Rng.Value < 0.5f ? 1 : -1;
        (car._velocity, car.X, car.Scale) = (heading * speed, -heading * Stage.Extent.X * 0.6f, new Vector2(-heading, 1));
        return car;
    }

    public void FixedRun()
    {
        if (GameManager.Instance.UserPause)
            return;

        X += _velocity * Time.FixedDelta;
        if (MathF.Abs(X) > FinishX)
            Destroy();
    }

    protected override void OnStarted()
    {
        if (_velocity == 0)
            this.StartRoutine(SpawnCar.NowAndThen(Flash));
    }

    private void Flash()
    {
        _headlight.Show();
        this.After(0.5, _headlight.Hide);
    }
}
