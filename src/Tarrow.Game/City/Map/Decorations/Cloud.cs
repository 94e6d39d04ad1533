namespace Tarrow.City;

/// <summary>Drifts to the left across the sky, and comes back on the right at a new speed.</summary>
public sealed class Cloud : ActivityController, IFixedRunable
{
    private const int Shapes = 3;
    private const float LeftEnd = -150;
    private const float RightEnd = 2070;

    private float _speed;

    /// <summary>Clouds are spread evenly along the sky, at differing heights and sizes.</summary>
    public Cloud(int index, int count)
    {
        Position = new Vector2(float.Lerp(LeftEnd, RightEnd, (index + 0.7f) / count), 90 + index * 53 % 120);
        Add(Picture($"City/Decor/Cloud{index % Shapes + 1}").Scaled(index % 2 == 0 ? 1 : 0.7f).Faded(0.92f));
    }

    public void FixedRun()
    {
        X -= _speed * Time.FixedDelta;
        if (X >= LeftEnd)
            return;

        X = RightEnd;
        Update_Speed();
    }

    protected override void OnStarted() => Update_Speed();

    private void Update_Speed() => _speed = Rng.Range(4.5f, 23f);
}
