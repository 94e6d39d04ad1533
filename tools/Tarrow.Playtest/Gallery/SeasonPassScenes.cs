/*
 * Lists gallery scenes, each a name, an action on the running game and a Save callback that
 * prepares progress. Season and OpenWardrobe write that progress through static state, and Track
 * and Wardrobe then leave the restaurant and open the wanted screen from its icon. A scene whose
 * action does nothing shows the game just as its save leaves it.
 */
namespace Tarrow.Playtest;

/// <summary>The season pass and the wardrobe that its outfits go to.</summary>
public sealed class SeasonPassScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("PassAnnounced", game => game.Click("CombatPassIcon")) { Save = () => Prepared.Reach(0, 0, 12) },
        new("PassCity", _ => { }) { Save = () => Season(4) },
        new("PassTrack", game => Track(game).Wait(2).Click("Claim3Free").Wait(2).Click("Cell4Premium")) { Save = () =>
            Season(4) },
        new("PassTrackEnd", game => Track(game).Wait(2).Scroll("Road", 9)) { Save = () => Season(30, hasCoupon: true) },
        new("CombasPassInfo", game => Track(game).Click("Ask").Wait(1)) { Save = () => Season(1) },
        new("CombatPassGoldenCoupon", game => Track(game).Click("Golden")) { Save = () => Season(1) },
        new("CombatPassPremiumInfo", game => Track(game).Click("Golden").Click("Ask")) { Save = () => Season(12) },
        new("PassPointScreen", game => Track(game).Click("Plus")) { Save = () => Season(1) },
        new("WardrobeScreen", game => Wardrobe(game).Click("Outfit1")) { Save = OpenWardrobe },
        new("WardrobeInstructions", game => Wardrobe(game).Click("Ask")) { Save = OpenWardrobe },
    ];

    /// <summary>A running season in the second restaurant, whose track the player has seen before.</summary>
    public static void Season(int level, bool hasCoupon = false)
    {
        Prepared.Reach(0, 1, 2);
        CombatPassSaveManager.StartInit = true;
        // The level is the count of open rewards: Season(30, hasCoupon: true) opens 30 and sets
        // the golden flag, while Season(1) opens one.
        CombatPassSaveManager.CountOpenRewards = level;
        CombatPassSaveManager.CountAdmission = 1;
        CombatPassSaveManager.OpenGoldenRewards = hasCoupon;
    }

    /// <summary>
    /// Sets StartInit but, unlike Season, no reward counts, since the wardrobe scenes never enter
    /// the pass.
    /// </summary>
    public static void OpenWardrobe()
    {
        CombatPassSaveManager.StartInit = true;
        Prepared.Reach(0, 3, 1);
    }

    private static Driver Wardrobe(Driver game) => game.LeaveRestaurant().Click("WardrobeIcon");

    private static Driver Track(Driver game) => game.LeaveRestaurant().Click("CombatPassIcon").Expect<CombatPassScreen>();
}
