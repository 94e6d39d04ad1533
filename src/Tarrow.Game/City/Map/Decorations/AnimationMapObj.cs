namespace Tarrow.City;

/// <summary>A tram, a boat or a balloon that crosses the map again and again, with a pause before each passage.</summary>
public sealed class AnimationMapObj : Node
{
    private readonly CityLayout.Glider _route;
    private readonly Picture _logoImage;

    public AnimationMapObj(CityLayout.Glider route)
    {
        _route = route;
        _logoImage = Add(Picture(route.Picture).Docked(Align.Bottom).Bobbing(1.2f, 1.3f).Hidden());
        Scale = new Vector2(Math.Sign(route.To - route.From), 1) * route.Scale;
        this.StandingAt(route.From, route.Y);
    }

    /// <summary>Goes back to the start and waits for the next passage.</summary>
    public void FinishMoving()
    {
        this.StopRoutines();
        this.StopTweens();
        _logoImage.Hide();
        X = _route.From;
        if (IsShown)
            this.After(Rng.Range(0, _route.Pause), AnimationRewardMove);
    }

    private void AnimationRewardMove()
    {
        _logoImage.Show();
        this.MoveTo(Position with { X = _route.To }, _route.Seconds).OnComplete(FinishMoving);
    }
}
