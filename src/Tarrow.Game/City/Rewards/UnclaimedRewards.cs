namespace Tarrow.City;

/// <summary>
/// Rewards whose right is spent while they wait on screen for their claim. They are kept in the save from the frame that
/// spent the right until the frame that pays them, so a game stopped in between pays them at its next start, exactly once.
/// Each popup that holds such rewards has its own place, so that one popup's rewards never overwrite another's.
/// </summary>
public sealed class UnclaimedRewards
{
    /// <summary>The common reward popup.</summary>
    public static readonly UnclaimedRewards Popup = new(ledger => ledger.Popup);

    /// <summary>The gift of a finished food truck race.</summary>
    public static readonly UnclaimedRewards RaceGift = new(ledger => ledger.RaceGift);

    private readonly Func<Ledger, OwedPrizes> _place;

    private UnclaimedRewards(Func<Ledger, OwedPrizes> place) => _place = place;

    private OwedPrizes Kept => _place(Services.Progress.Ledger);

    /// <summary>Pays whatever a stopped game left unclaimed: at the start, and on quitting.</summary>
    public static void Settle()
    {
        Popup.Pay();
        RaceGift.Pay();
    }

    /// <summary>Keeps these rewards, in place of any that were kept here before and not paid.</summary>
    public void Keep(IReadOnlyCollection<Rewards> rewards, string source)
    {
        var kept = rewards.Where(reward => reward.rEnum != RewardsEnum.None && reward.rCount > 0).ToList();
        if (kept.Count == 0)
        {
            Forget();
            return;
        }

        (Kept.Rewards, Kept.Source) = (kept, source);
        Prefs.Flush();
    }

    /// <summary>Forgets the kept rewards, for a claim that grants them itself in the same frame.</summary>
    public void Forget()
    {
        if (Kept.Rewards.Count == 0 && Kept.Source == "")
            return;
        (Kept.Rewards, Kept.Source) = ([], "");
        Prefs.Flush();
    }

    /// <summary>Grants the kept rewards, if any, and forgets them.</summary>
    public void Pay()
    {
        var (rewards, source) = (Kept.Rewards, Kept.Source);
        Forget();
        foreach (var reward in rewards.Where(IsGrantable))
            RewardsManager.GetReward(reward, source);
    }

    // A reward of no kind that pays, or of nothing, is passed over, so a forged entry costs only itself.
    private static bool IsGrantable(Rewards? reward)
    {
        if (reward is { rCount: > 0 } && RewardsManager.Grants(reward.rEnum))
            return true;

        Log.Warning($"An unclaimed reward that no screen could have kept was passed over: {Log.Quote(reward?.ToString())}");
        return false;
    }
}
