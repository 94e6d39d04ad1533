/*
 * Opens the settings, and names the same view as the screen to prepare.
 */
namespace Tarrow.City;

public sealed class SettingsIcon() : CityIcon(CityIconSlot.Settings, "Icons/Settings", Tone.Blue)
{
    protected override View? Screen => ViewOf<SettingsView>();

    protected override void OnClick() => ViewOf<SettingsView>().Enable();
}
