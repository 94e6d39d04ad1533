/*
 * Opens the wardrobe from the city on its FirstCustomer, through OpenUnlessLocked, and follows the
 * state of the wardrobe feature.
 */
namespace Tarrow.City;

public sealed class WardrobeIcon() : CityIcon(CityIconSlot.Wardrobe, "Wardrobe/Dress", Tone.Teal)
{
    public override void UpdateObj() => Follow(Features.Wardrobe);

    protected override View? Screen => ViewOf<WardrobeScreen>();

    protected override void OnClick() => OpenUnlessLocked(Features.Wardrobe, () => ViewOf<WardrobeScreen>().Init(WardrobeScreen.FirstCustomer));
}
