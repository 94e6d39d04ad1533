/*
 * Applies the level's active boosters to the stations, which do not include the bin. Starting or
 * resuming play schedules auto-serving and a routine that first changes the cooking and then shows
 * the badges. Each ingredient laid on a dish schedules auto-serving again, so a dish is tried each
 * time it grows.
 */
namespace Tarrow.Levels;

public sealed partial class Kitchen
{
    private const float BoostDelay = 0.1f;

    /// <summary>Puts the level's boosters to work; run whenever play starts or resumes.</summary>
    public void CheckAndPlayBoostsInFoodProcessor()
    {
        CheckAndTurnOnAutoBoost();
        this.StartRoutine(TurnOnBoosts());
    }

    /// <summary>With AutoServe, sends every finished dish to its order in a moment.</summary>
    public void CheckAndTurnOnAutoBoost()
    {
        if (IsActive(BoostsEnum.AutoServe) && !TutorialSettings.IsRunning && !AutoTesterManager.Instance.CheckActive)
            this.After(BoostDelay, ServeAll);
    }

    public void TurnOffBoosterinFoodProcessor(BoostsEnum boost)
    {
        foreach (var station in _stations)
        {
            station.ShowBoost(boost, false);
            // Food held in the ready phase has no timer running; without a fresh one of 9 seconds
            // it would never burn.
            if (boost == BoostsEnum.BurnProofer)
                station.TurnOffNoBurnBoost();
        }
    }

    internal static bool IsActive(BoostsEnum boost) => Services.Boosts.CheckActiveBoostsInLevel(boost);

    /// <summary>
    /// The list is built anew for each call, so dishes can stop being active while it is walked.
    /// </summary>
    private void ServeAll() => GetProductsInFoodProcessors().ForEach(dish => dish.FindExpectedProductCustomersNeedframe());

    private IEnumerable<Wait> TurnOnBoosts()
    {
        yield return Wait.Seconds(BoostDelay);
        foreach (var station in _stations)
        {
            if (IsActive(BoostsEnum.FastCook))
                station.TurnOnFastCookingBoost();
            if (IsActive(BoostsEnum.BurnProofer))
                station.TurnOnNoBurnBoost();
        }

        // Badges appear one station after another, 0.1 seconds apart, once the effects have
        // reached all stations.
        foreach (var station in _stations)
        {
            station.ShowBoost(BoostsEnum.BurnProofer, IsActive(BoostsEnum.BurnProofer));
            station.ShowBoost(BoostsEnum.DoubleCoins, IsActive(BoostsEnum.DoubleCoins));
            yield return Wait.Seconds(BoostDelay);
        }
    }
}
