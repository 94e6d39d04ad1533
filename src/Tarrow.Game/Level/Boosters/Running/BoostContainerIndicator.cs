namespace Tarrow.Levels;

/// <summary>The indicators of the boosters that were chosen for the level or run on free time.</summary>
public sealed class BoostContainerIndicator() : Flow(Axis.Horizontal)
{
    /// <summary>The display has room for this many side by side. A longer row is pushed together.</summary>
    private const int Room = 4;

    /// <summary>Builds the row afresh from the booster service.</summary>
    public void Init()
    {
        ClearBoosts();
        var boosts = Services.Boosts;
        foreach (var boost in boosts.GemeEnumBoosts())
        {
            if (boosts.GetFreeSecondBoost(boost) > 0)
            {
                AddIndicator(boost, BoostState.Timer).PlayIndicator();
                continue;
            }

            // Its time ran out in a pause, and the indicator that would have ended it is gone.
            if (boosts.CurrentTimeActiveBoosts().Contains(boost))
                boosts.RemoveTimeActiveBoosts(boost);
            if (boosts.CurrentUserApplayBoosts().Contains(boost))
                AddIndicator(boost, BoostState.Applay);
        }

        var count = Children.Count(indicator => indicator.Visible);
        Gap = count > Room ? (Room - count) * BoostCellIIndicator.Diameter / (count - 1) : 0;
    }

    public void ClearBoosts()
    {
        foreach (var indicator in Children)
            indicator.Hide();
        DestroyChildren();
    }

    public BoostCellIIndicator? FindBoosts(BoostsEnum boost) =>
        Children.OfType<BoostCellIIndicator>().FirstOrDefault(indicator => indicator.BoostEnum == boost && !indicator.IsDoomed);

    private BoostCellIIndicator AddIndicator(BoostsEnum boost, BoostState state) =>
        Add(new BoostCellIIndicator()).With(indicator => indicator.Init(boost, state));
}
