/*
 * Builds a static popup that shows the running version under an up-to-date message; closing it and
 * pressing Ok both just disable it.
 */
namespace Tarrow.City;

/// <summary>Says that there is no newer version.</summary>
public sealed class UpdateInfoView() : View(ViewRole.Popup)
{
    protected override Node Build() =>
        Dialog(Loc("checkForUpdate"), Disable,
                Stack(440, 340, Rays(560), Picture("Settings/UpToDate").Bobbing(4)),
                Body(Loc("upToDate"), 840),
                Note(App.Version))
            .WithButtons(Button("Ok", Loc("ok"), Disable));
}
