namespace Tarrow.City;

/// <summary>The places for icons on the city's display, in the order in which the icons are refreshed.</summary>
public enum CityIconSlot
{
    CombatPass,
    Bakery,
    LootBox,
    DailyQuest,
    PiggyBank,
    Wardrobe,
    Achievements,
    SpecialOffer,
    TopChefs,
    ChainOffer,
    Map,
    WorldChef,
    SuperCafe,
    WheelOfFortune,
    CoinsWallet,
    Premium,
    Share,
    GemAds,
    Shop,
    Settings,
}
