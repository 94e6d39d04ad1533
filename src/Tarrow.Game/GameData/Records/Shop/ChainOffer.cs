/*
 * Describes the chain offer by its settings and its steps. A step has one column for each kind of
 * reward, which GetRewardsList turns into Rewards entries.
 */
using System.Text.Json.Serialization;

namespace Tarrow.GameData;

/// <summary>Where the chain offer opens, and the minutes that it lasts and rests.</summary>
public struct ChainOfferSettings
{
    public int WorkTime;
    public int UnlockLevel;
    public int UnlockRestaurant;
    public int UnlockCity;
    public int Cooldown;
}

/// <summary>One step of the chain offer.</summary>
public struct ChainOfferReward()
{
    public int Level;

    /// <summary>A text that contains "free", or else the product to buy.</summary>
    public string Availability = "";

    public int Gems;
    public int BurnProofer;
    public int FastCook;
    public int Retry;
    public int AutoServe;
    public int Freezer;
    public int DoubleCoins;
    public int TimeLonger;
    public int Restore;
    public int Customers;
    public int Cake;
    public int Life;

    /// <summary>
    /// Derived from Availability, so it stays out of the JSON. The match is case-sensitive: "Free"
    /// does not count as free.
    /// </summary>
    [JsonIgnore]
    public readonly bool IsFree => Availability.Contains("free");

    /// <summary>
    /// Builds a new list at each call. A step with Gems 50, Retry 0 and Life 2 gives (Gems, 50) and
    /// (Energy, 2).
    /// </summary>
    public readonly List<Rewards> GetRewardsList()
    {
        // A reward column without an entry here would not reach the caller. The order is this
        // list's own, not that of RewardsEnum.
        List<Rewards> rewards =
        [
            new(RewardsEnum.Gems, Gems),
            new(RewardsEnum.BurnProofer, BurnProofer),
            new(RewardsEnum.FastCook, FastCook),
            new(RewardsEnum.Retry, Retry),
            new(RewardsEnum.AutoServe, AutoServe),
            new(RewardsEnum.Freezer, Freezer),
            new(RewardsEnum.DoubleCoins, DoubleCoins),
            new(RewardsEnum.TimeLonger, TimeLonger),
            new(RewardsEnum.Restore, Restore),
            new(RewardsEnum.Customers, Customers),
            new(RewardsEnum.Cake, Cake),
            new(RewardsEnum.Energy, Life),
        ];
        // Columns of 0 or less drop out, so a step with no rewards gives an empty list.
        return rewards.FindAll(reward => reward.rCount > 0);
    }
}
