namespace Tarrow.LiveOps;

/// <summary>One reward of the season pass. Unlimited lives are counted in minutes.</summary>
public readonly record struct PassReward(CombatPassReward Kind, int Count)
{
    private const string Source = "CombatPass";
    private const int GemsForOwnedOutfit = CustomerSettings.PriceOneClothe / 4;

    /// <summary>Whose outfit this is, if it is one.</summary>
    public CustomerEnum? Customer => Kind switch
    {
        CombatPassReward.Customer2 => CustomerEnum.Customer2,
        CombatPassReward.Customer4 => CustomerEnum.Customer4,
        CombatPassReward.Customer6 => CustomerEnum.Customer6,
        CombatPassReward.Customer8 => CustomerEnum.Customer8,
        _ => null,
    };

    public BoostsEnum Booster => Enum.TryParse($"{Kind}", out BoostsEnum booster) ? booster : BoostsEnum.NONE;

    public string CountText => Kind == CombatPassReward.Energy ? UnitTexts.MinutesSmall(Count) : $"×{UnitTexts.Number(Count)}";

    /// <summary>The picture of anything but an outfit.</summary>
    public string Sprite => Kind switch
    {
        CombatPassReward.Energy => "Icons/EnergyInfinite",
        CombatPassReward.Gems or CombatPassReward.Coins => $"Icons/{Kind}",
        _ => $"Boosters/{Booster}",
    };

    /// <summary>What a level holds for this player on a track.</summary>
    public static PassReward Of(int level, PassTrack track)
    {
        var row = Services.Tables.GoldCouponsSettings[level - 1];
        PassReward reward =
            track == PassTrack.Free ? new(row.RewardNormal, row.NormalAmount) : new(row.RewardPremium, row.PremiumAmount);
        return reward.CheckCurrentRewards();
    }

    /// <summary>This reward, or gems in place of an outfit that has been won before.</summary>
    public PassReward CheckCurrentRewards() =>
        Customer is { } customer && ClotheSaveManager.GetClotheReward(customer, Clothe.PassIndex)
            ? new(CombatPassReward.Gems, GemsForOwnedOutfit)
            : this;

    /// <summary>What granting pays in the terms of every other reward; an outfit at most the gems that stand in for it.</summary>
    public Rewards AsRewards => Customer is not null ? new(RewardsEnum.Gems, GemsForOwnedOutfit)
        : Kind == CombatPassReward.Energy ? new(RewardsEnum.EnergyMinutes, Count)
        : RewardsManager.CreateReward($"{Kind}", Count);

    public void Grant()
    {
        if (Customer is { } customer)
        {
            ClotheSaveManager.SetClotheReward(customer, Clothe.PassIndex);
        }
        else if (Kind == CombatPassReward.Energy)
        {
            Services.Energy.FillLives(Source);
            Services.Energy.SetMaxEnergy(Count);
            Services.Analytics.SendResourceReceivedEvent(Reward.EnergyMinutes, Count, Source);
        }
        else
        {
            RewardsManager.GetReward(RewardsManager.CreateReward($"{Kind}", Count), Source);
        }
    }
}
