namespace Tarrow.City;

/// <summary>The city camera's two framings, the whole city and one restaurant, and the glides between them.</summary>
public static class RenovationManager
{
    public const float FocusZoom = 6 / 3.35f;

    private const float ZoomSpeed = 5;
    private const float ArrivalDistance = 2;
    private const float HeightAboveDoorstep = 165;

    private static CanvasCityScreen Map => ViewOf<CanvasCityScreen>();

    private static Framing WholeCity => new(Vector2.Zero, 1, Map.ScrollView.Offset);

    /// <summary>The building as near the middle of the view as the ends of its street allow.</summary>
    public static Framing FramingOf(RestaurantType type)
    {
        var lot = CityLayout.LotOf(type);
        var width = CityLayout.Of(RestaurantManager.GetRestaurantSettings(type).IndexCity).Width;
        var half = Stage.Extent / 2;
        var scroll = Math.Clamp(lot.X - half.X, 0, width - Stage.Extent.X);
        var reach = half - half / FocusZoom;
        var focus = new Vector2(lot.X - scroll, lot.Y - HeightAboveDoorstep) - half;
        return new Framing(Vector2.Clamp(focus, -reach, reach), FocusZoom, scroll);
    }

    public static Routine ZoomRoutineFocusRestaurant(RestaurantType restaurantType)
    {
        Map.SetActiveButtonInRestaurants(false);
        RestaurantBuilding.Focused?.UpdateButtons(false);
        return App.Stage.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            foreach (var wait in GlideTo(() => FramingOf(restaurantType)))
                yield return wait;
            RestaurantManager.ActiveRestaurantType = restaurantType;
            Map.GetRestaurant(restaurantType).UpdateButtons(true);
            ViewOf<CanvasGameCookTutorial>().OnRestaurantFocused();
        }
    }

    public static Routine ZoomRoutineFocusCity()
    {
        Map.SetActiveButtonInRestaurants(true);
        RestaurantBuilding.Focused?.UpdateButtons(false);
        RestaurantManager.ActiveRestaurantType = RestaurantType.None;
        return App.Stage.StartRoutine(GlideTo(() => WholeCity));
    }

    /// <summary>Frames the focused restaurant at once.</summary>
    public static void UpdateCameraForOrthographicSizeMin()
    {
        Frame(FramingOf(RestaurantManager.ActiveRestaurantType));
        Map.SetActiveButtonInRestaurants(false);
    }

    /// <summary>Frames the whole city at once. The focused restaurant stays what it is.</summary>
    public static void UpdateCameraForOrthographicSizeMax()
    {
        Frame(WholeCity);
        Map.SetActiveButtonInRestaurants(true);
    }

    private static IEnumerable<Wait> GlideTo(Func<Framing> destination)
    {
        var display = ViewOf<CityInterfaceView>();
        display.SetActiveBlockObj(true);
        try
        {
            yield return Wait.Seconds(0.1);
            var (target, camera) = (destination(), Map.Camera);
            while (Vector2.Distance(camera.Focus, target.Focus) > ArrivalDistance)
            {
                var t = Math.Clamp(ZoomSpeed * Time.Delta, 0, 1);
                // The height of the view moves evenly, not the zoom, so the view never leaves the street on its way.
                Frame(new Framing(
                    Vector2.Lerp(camera.Focus, target.Focus, t),
                    1 / float.Lerp(1 / camera.Zoom, 1 / target.Zoom, t),
                    float.Lerp(Map.ScrollView.Offset, target.Scroll, t)));
                yield return Wait.Frame;
            }

            Frame(target);
        }
        finally
        {
            display.SetActiveBlockObj(false);
        }
    }

    private static void Frame(Framing framing) => (Map.Camera.Zoom, Map.Camera.Focus, Map.ScrollView.Offset) =
        (framing.Zoom, framing.Focus, framing.Scroll);

    public readonly record struct Framing(Vector2 Focus, float Zoom, float Scroll);
}
