/*
 * Offers a test build four buttons: two flip the auto-tester's modes and reword themselves, and
 * two skip ahead in the game. Both skips run SkipRestaurant to fill in the progress of what is
 * left behind, and then open the new location.
 */
namespace Tarrow.City;

/// <summary>The shortcuts of a test build: the auto-tester's two switches, and skipping a restaurant or a city.</summary>
public sealed class CityTestPanel : Grid
{
    public CityTestPanel() : base(2)
    {
        Spaced(6, 4).AddRange(
            Switch("GameTEST", "Game Test", () => Tester.OnClickGameTest(), () => Tester.OpenGameTest),
            Switch("LevelTEST", "Level Test", () => Tester.OnClickLevelTest(), () => Tester.OpenLevelTest),
            Small("TESTOpenNewRest", "Next restaurant", TESTOpenNewRest),
            Small("TESTOpenNewCity", "Next city", TESTOpenNewCity).With(button => button.OnClickComplete.Listen(button.Hide)));
    }

    private static AutoTesterManager Tester => AutoTesterManager.Instance;

    /// <summary>Marks the restaurant's remaining levels as won up to their keys, and its boxes as opened, unpaid.</summary>
    public static void SkipRestaurant(int indexKitchen, int indexCity)
    {
        var kitchens = Services.KitchenData;
        // The count doubles as the number of the last level, since levels are numbered from 1
        // here.
        var last = KitchenBalance.CountLevelsInBalance(indexKitchen, indexCity);
        for (var level = 1; level <= last; level++)
        {
            // At least the first star, which opens the next level.
            var keyStage = Enumerable.Range(1, KitchenData.StagesPerLevel)
                .FirstOrDefault(stage => KitchenBalance.GetLevelBalance(indexKitchen, indexCity, level, stage)?.keys > 0);
            // A level without keys gives stage 0, which Max lifts to 1. The loop ends only because
            // UpdateUserResult raises what GetStarsLevel returns; with keys at stage 2 it repeats
            // until that passes 2.
            while (kitchens.GetStarsLevel(indexKitchen, indexCity, level) <= Math.Max(1, keyStage))
                Services.ProgressData.UpdateUserResult(indexKitchen, indexCity, level);
        }

        kitchens.SetUserCollectedKeys(indexKitchen, indexCity, last);
        var boxes = LevelsManager.GetRewardLevelForRest(indexCity, indexKitchen);
        LevelsManager.SetNumberOpenBox(indexKitchen, indexCity, boxes.Count);
    }

    private static void TESTOpenNewCity()
    {
        // The cities are fixed: it completes each restaurant of city 0 and opens the first of city
        // 1, whichever city the player is in.
        for (var kitchen = 0; kitchen < RestaurantManager.CountRestaurantsInCity(0); kitchen++)
            SkipRestaurant(kitchen, 0);
        Services.ProgressData.OpenNewLocation(1, 0);
    }

    private static void TESTOpenNewRest()
    {
        // Asked before the skip, so the answer rests on the progress as it stood at the click.
        var (city, kitchen) = RewardsManager.RewardNewLocation();
        SkipRestaurant(Services.ProgressData.MaxOpenIndexKitchen(Services.City), Services.City);
        Services.ProgressData.OpenNewLocation(city, kitchen);
    }

    private static TextButton Small(string name, string text, Action onClick) =>
        Button(name, text, onClick, Tone.Grey).Sized(210, 54);

    private static TextButton Switch(string name, string text, Action toggle, Func<bool> isOn)
    {
        var button = Small(name, Wording(), toggle);
        // The label is worded afresh after each click, because the text passed to Small was fixed
        // when the button was made.
        button.OnClickComplete.Listen(() => button.Text = Wording());
        return button;

        string Wording() => $"{text} {(isOn() ? "ON" : "OFF")}";
    }
}
