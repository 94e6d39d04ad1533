/*
 * Moves the map and the progress on to a newly earned restaurant.
 */
namespace Tarrow.Infrastructure;

public sealed partial class ProgressData
{
    /// <summary>Presents a restaurant that has just been earned, travelling on first if it lies in the next city.</summary>
    public void OpenNewLocation(int city, int kitchen)
    {
        var map = ViewOf<CanvasCityScreen>();
        // Must precede the changes below, while the old focus can still be found.
        RestaurantBuilding.Focused?.UpdateButtons(false);
        RenovationManager.UpdateCameraForOrthographicSizeMax();
        QuestManager.Instance.CheckAndSetCountOpenRestaurant();
        if (city != GetCurrentIndexCity())
        {
            AchievementsManager.Count(AchievementType.CompleteLocation);
            ViewOf<LevelSelectionScreen>().Disable();
            SetCurrentIndexCity(GetCurrentIndexCity() + 1);
            map.Init();
        }

        // A city index equal to the count lies past the last city and has no building to present.
        if (city < CanvasCityScreen.GetCountMaxCity)
        {
            map.GetRestaurant(city, kitchen).ShowAnimationOpenRestaurant();
            // Comes after the opening animation, which makes the restaurant current, so that the
            // map scrolls to it.
            map.OpenCity(city);
        }

        ViewOf<CityInterfaceView>().UpdateIcons();
    }
}
