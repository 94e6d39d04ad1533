/*
 * Follows whether a restaurant is active, and matches the icon's picture, caption and click to it.
 * Run compares that with the state last drawn and redraws only on a change.
 */
namespace Tarrow.City;

/// <summary>Steps back: from a restaurant to the whole city, and from the city to the world map.</summary>
public sealed class MapIcon() : CityIcon(CityIconSlot.Map, "City/Icons/World", Tone.Teal), IRunable
{
    /// <summary>
    /// Null until the first Run, so it equals neither state and the first comparison draws the
    /// icon.
    /// </summary>
    private bool? _leadsToCity;

    private static bool IsFocused => RestaurantManager.ActiveRestaurantType != RestaurantType.None;

    public override void UpdateObj() => Badge.SetAlert(Services.Progress.MapData.IsFirstOpen);

    public void Run()
    {
        if (_leadsToCity == IsFocused)
            return;

        _leadsToCity = IsFocused;
        (Image.Key, Text) = IsFocused ? ("City/Icons/Street", Loc("mapIconCity")) : ("City/Icons/World", Loc("mapIconWorld"));
    }

    protected override void OnClick()
    {
        if (IsFocused)
        {
            RenovationManager.ZoomRoutineFocusCity();
            return;
        }

        Services.Progress.MapData.IsFirstOpen = false;
        ViewOf<WorldScreen>().Enable();
        UpdateObj();
    }
}
