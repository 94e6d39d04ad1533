namespace Tarrow.Levels;

/// <summary>A popup that stands between a failed level and its result, and holds out one booster.</summary>
public abstract class SecondChanceView() : View(ViewRole.Popup)
{
    protected BoostsEnum Boost { get; private set; }

    protected BoosterShowcase Showcase { get; } = new();

    protected void Open(BoostsEnum boost)
    {
        Boost = boost;
        Enable();
        Services.Get<IGamePauseService>().Pause(true);
    }

    /// <summary>Goes on to the result, by way of a warning if that would cost the player rewards.</summary>
    protected void Decline()
    {
        var warning = ViewOf<LoseRewardsView>();
        if (warning.CheckActiveScreen)
        {
            warning.SetPreviousView(this);
            warning.Enable();
            return;
        }

        Level.GoOnToResult(this);
    }
}
