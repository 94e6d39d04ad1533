using System.Globalization;
using System.Text.Json.Serialization;

namespace Tarrow.GameData;

public enum LootBoxType
{
    Common,
    Rare,
    Epic,
}

public sealed class LootBoxReward
{
    public int Amount;
    public Reward Reward;
    public BoostsEnum Boost;
}

public sealed class LootBoxConfig
{
    public LootBoxType LootBoxType;
    public string Gold = "";
    public string Gems = "";
    public string Boost = "";
    public int Cost;

    /// <summary>Reward kinds and their weights in turn, such as "Coins 0.5 Gems 0.25 Boost 0.25".</summary>
    public string Probability = "";

    public int NextStepCost;

    /// <summary>Each reward kind with the sum of the weights up to and including its own.</summary>
    [JsonIgnore]
    public IReadOnlyList<(Reward Reward, float Weight)> LootBoxProbability => field ??= ParseProbability();

    /// <summary>Draws for a chance from 0 to 1. Weights can sum to just under 1, so the last kind takes the rest.</summary>
    public LootBoxReward GetLootBoxReward(float chance)
    {
        var reward = LootBoxProbability.FirstOrDefault(pair => pair.Weight >= chance, LootBoxProbability[^1]).Reward;
        return new LootBoxReward { Reward = reward, Amount = RandomReward(reward) };
    }

    /// <summary>An amount below the upper bound of the kind's range, rounded down to 10 coins or 5 gems.</summary>
    public int RandomReward(Reward reward) => reward switch
    {
        Reward.Coins => Draw(Gold) / 10 * 10,
        Reward.Gems => Draw(Gems) / 5 * 5,
        Reward.Boost => Draw(Boost),
        _ => 0,
    };

    private static int Draw(string range)
    {
        var (min, max) = NumberRange.Parse(range);
        return Rng.Range(min, max);
    }

    // A whole number passes both tests: it is a weight and the value of a reward kind.
    private (Reward, float)[] ParseProbability()
    {
        var rewards = new List<Reward>();
        var weights = new List<float>();
        foreach (var token in Probability.Split(' '))
        {
            if (float.TryParse(token, NumberStyles.Any, CultureInfo.InvariantCulture, out var weight))
                weights.Add(weights.LastOrDefault() + weight);
            if (Enum.TryParse<Reward>(token, out var reward))
                rewards.Add(reward);
        }

        return [.. rewards.Zip(weights)];
    }
}
