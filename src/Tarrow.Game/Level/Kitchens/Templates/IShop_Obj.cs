namespace Tarrow.Levels;

/// <summary>A station or an ingredient as the upgrade shops see it. Upgrade indexes run from 0 to 2.</summary>
public interface IShop_Obj
{
    /// <summary>The key of its balance rows and of its name.</summary>
    string TechName { get; }

    /// <summary>The key of its shop picture; a <see cref="Cutout"/> shows it without the frame's empty margin.</summary>
    string GetActiveSprite(int indexShop);

    int IndexUpgrade();

    bool MaxUpgrade();

    /// <summary>The level that brings it into the kitchen.</summary>
    int NamberLevelOpen();

    int Price(int indexLvl);

    int XpReward(int indexLvl);

    /// <summary>What an ingredient adds to the price of a dish.</summary>
    int CoinsReward(int indexLvl);

    /// <summary>How many dishes a station handles at once.</summary>
    int CountObj(int indexShop);

    int TimeCooking(int indexShop);

    bool CheckUpgradeWithCoins();

    void UpgradeWithCoins();

    /// <summary>One level up; the caller has taken the gems.</summary>
    void UpdateWithGems();

    /// <summary>Lends one level until the player restarts or leaves a level.</summary>
    void SetUpgradeWithAds(bool addOneLevel);

    bool GetUpgradeWithAds();
}
