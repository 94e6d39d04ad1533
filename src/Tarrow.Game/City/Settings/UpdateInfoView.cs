namespace Tarrow.City;

/// <summary>Says that there is no newer version.</summary>
public sealed class UpdateInfoView() : View(ViewRole.Popup)
{
    protected override Node Build() =>
        Dialog(Loc("checkForUpdate"), Disable, Stack(200, 200, Rays(320), Icon("Icons/Check", 180)), Body(Loc("upToDate")))
            .WithButtons(Button("Ok", Loc("ok"), Disable));
}
