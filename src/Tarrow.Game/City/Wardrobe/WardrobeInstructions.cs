/*
 * Explains the wardrobe in two pictured steps, shown on request.
 */
namespace Tarrow.City;

public sealed class WardrobeInstructions() : HowToView("instruction",
    ("Wardrobe/Dress", "newOutfit"),
    (CustomerManager.Picture(CustomerEnum.Customer1, 1), "tryNewOutfit"));
