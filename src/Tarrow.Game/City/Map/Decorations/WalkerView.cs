namespace Tarrow.City;

/// <summary>One passer-by, who walks a stretch of pavement, rests out of sight and turns up somewhere else.</summary>
public sealed class WalkerView : Node
{
    private const float FadeDistance = 24;

    private readonly Rig _figure;
    private readonly float _speed;

    public WalkerView(int look)
    {
        _speed = 40 + 3 * look;
        _figure = Add(new Rig($"City/Walkers/Walker{look}", "City/Walkers/Walk").Docked(Align.Bottom, y: 10).Faded(0));
    }

    /// <summary>Joins the first walk part of the way along, so that the street is never empty, then goes on at random.</summary>
    public void Stroll(CityLayout.Walk first, CityLayout.Walk[] walks)
    {
        _figure.Play("walk");
        StartAnimation(first, Rng.Range(0f, 0.7f), walks);
    }

    private void StartAnimation(CityLayout.Walk walk, float head, CityLayout.Walk[] walks)
    {
        this.StopTweens();
        var start = float.Lerp(walk.From, walk.To, head);
        // The upper street is further away.
        Scale = new Vector2(Math.Sign(walk.To - walk.From), 1) * (0.5f + 0.4f * walk.Y / Stage.Extent.Y);
        this.StandingAt(start, walk.Y)
            .Animate(MathF.Abs(walk.To - start) / _speed, t =>
            {
                X = float.Lerp(start, walk.To, t);
                _figure.Alpha = MathF.Min(1, MathF.Min(MathF.Abs(X - walk.From), MathF.Abs(X - walk.To)) / FadeDistance);
            })
            .Then(this.Animate(Rng.Range(3, 5), _ => { }))
            .OnComplete(() => StartAnimation(Rng.Pick(walks), 0, walks));
    }
}
