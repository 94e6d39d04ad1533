/*
 * Shows the player's coins, with the base counter redrawing them.
 */
namespace Tarrow.City;

public sealed class GoldNotification() : ResourceCounter("Icons/Coins", () => Services.Coins);
