/*
 * Holds what features have gained until it can be shown as badges beside their icons.
 * AddRewardIvents queues entries, CreateRewardIventCells turns the queue into cells and empties
 * it, and the cells are destroyed when the display is next shown.
 */
namespace Tarrow.City;

// The "+n" badges that show what the last won level brought to a feature.
public sealed partial class CityInterfaceView
{
    private const float BadgeDistance = 130;

    /// <summary>
    /// Order matters where features share a slot: if the duel and the race both wait, the duel's
    /// badge is the one kept.
    /// </summary>
    private static readonly (Features Feature, CityIconSlot Slot)[] BadgePlaces =
    [
        (Features.WorldChefLeaderboard, CityIconSlot.WorldChef),
        (Features.GoldCoupon, CityIconSlot.CombatPass),
        (Features.PiggyBank, CityIconSlot.PiggyBank),
        (Features.TopChefsDuel, CityIconSlot.TopChefs),
        (Features.TopChefsRace, CityIconSlot.TopChefs),
    ];

    private readonly List<(Features Feature, int Count)> _rewardIvents = [];
    private readonly List<Node> _rewardIventCells = [];

    public bool CheckCreateRewardIventCells => _rewardIvents.Count > 0;

    public void AddRewardIvents(Features features, int countReward) => _rewardIvents.Add((features, countReward));

    /// <summary>Gives each icon a badge for its first waiting entry. Further entries are dropped, not added up.</summary>
    public void CreateRewardIventCells()
    {
        // Find gives a default entry with count 0 when a feature has nothing waiting, and the
        // filter then drops it.
        var due = BadgePlaces
            .Select(place => (place.Feature, place.Slot, _rewardIvents.Find(entry => entry.Feature == place.Feature).Count))
            .Where(badge => badge.Count > 0)
            .DistinctBy(badge => badge.Slot);
        foreach (var (feature, slot, count) in due)
        {
            if (In(slot).FirstOrDefault() is not { IsShown: true } icon)
                continue;

            // Points towards x = 0: an icon at -800 gets its cell 130 to the right.
            var inward = -Math.Sign(icon.WorldPosition.X);
            var cell = icon.Add(new RewardsCellIvent().At(inward * BadgeDistance, 0));
            cell.Init(feature, count);
            _rewardIventCells.Add(cell);
        }

        // Entries whose icon wasn't shown go too, and don't wait for a later call.
        _rewardIvents.Clear();
    }

    private void DestroyRewardIventCells()
    {
        _rewardIventCells.ForEach(cell => cell.Destroy());
        _rewardIventCells.Clear();
    }
}
