namespace Tarrow.City;

/// <summary>
/// Rewards whose right is spent while they wait on screen for their claim. They are kept in the save from the frame that
/// spent the right until the frame that pays them, so a game stopped in between pays them at its next start, exactly once.
/// Each popup that holds such rewards has its own place, so that one popup's rewards never overwrite another's.
/// </summary>
public sealed class UnclaimedRewards
{
    /// <summary>The common reward popup.</summary>
    public static readonly UnclaimedRewards Popup = new("UnclaimedRewards");

    /// <summary>The gift of a finished food truck race.</summary>
    public static readonly UnclaimedRewards RaceGift = new("UnclaimedRaceGift");

    private readonly string _key;

    private UnclaimedRewards(string key) => _key = key;

    private static IEnumerable<SavedKey> SavedKeys =>
        new[] { Popup, RaceGift }.SelectMany(kept => new[] { SavedKey.Text(kept._key), SavedKey.Text(kept._key + "Source") });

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

        Prefs.SaveString(_key, string.Join(';', kept.Select(reward => $"{(int)reward.rEnum}x{reward.rCount}")));
        Prefs.SaveString(_key + "Source", source);
        Prefs.Flush();
    }

    /// <summary>Forgets the kept rewards, for a claim that grants them itself in the same frame.</summary>
    public void Forget()
    {
        if (!Prefs.HasKey(_key))
            return;
        Prefs.DeleteKey(_key);
        Prefs.DeleteKey(_key + "Source");
        Prefs.Flush();
    }

    /// <summary>Grants the kept rewards, if any, and forgets them.</summary>
    public void Pay()
    {
        if (!Prefs.HasKey(_key))
            return;
        var (text, source) = (Prefs.GetString(_key), Prefs.GetString(_key + "Source"));
        Forget();
        foreach (var reward in Parse(text))
            RewardsManager.GetReward(reward, source);
    }

    // A part that does not read as a kind and a count is passed over, so a damaged entry costs only itself.
    private static IEnumerable<Rewards> Parse(string text)
    {
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = part.Split('x');
            if (fields.Length == 2 && int.TryParse(fields[0], out var kind) && Enum.IsDefined((RewardsEnum)kind)
                && int.TryParse(fields[1], out var count) && count > 0)
            {
                yield return new Rewards((RewardsEnum)kind, count);
            }
            else
            {
                Log.Warning($"An unclaimed reward that does not read was passed over: {Log.Quote(part)}");
            }
        }
    }
}
