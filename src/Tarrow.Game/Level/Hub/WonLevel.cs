namespace Tarrow.Levels;

/// <summary>
/// What a won level credits, taken when its win screen opens. It does not need the level, so a win that a stopped game
/// left on screen can be credited at the next start.
/// </summary>
public sealed record WonLevel(
    int City, int Kitchen, int Number, int Stars, int Keys, int Dishes, int Coins, int Xp, bool IsDoubled,
    bool OffersTicket, bool OffersCoins, bool OffersMystery)
{
    public static WonLevel Of(Level level)
    {
        var stage = level.LevelBalance;
        return new WonLevel(
            Services.City, Services.Kitchen, Services.ProgressData.CurrentLevelNumber, stage.stars, stage.keys,
            level.UserServeDish, level.UserCoins, level.UserXp, IsDoubled: false, stage.Offers(AdsFeature.Ticket),
            stage.Offers(AdsFeature.Coins), stage.Offers(AdsFeature.Mystery));
    }

    /// <summary>The coins paid, doubled after a video.</summary>
    public int PaidCoins => IsDoubled ? Coins * 2 : Coins;

    /// <summary>The second star gives one gem and the third two.</summary>
    public int StageGems => Math.Max(0, Stars - 1);

    public string ToText() => string.Join(',',
        City, Kitchen, Number, Stars, Keys, Dishes, Coins, Xp, Flag(IsDoubled), Flag(OffersTicket), Flag(OffersCoins),
        Flag(OffersMystery));

    /// <summary>The win kept in this text, or none if the text is not one.</summary>
    public static WonLevel? Parse(string text)
    {
        var fields = text.Split(',');
        var numbers = new int[fields.Length];
        if (fields.Length != 12 || fields.Where((field, i) => !int.TryParse(field, out numbers[i]) || numbers[i] < 0).Any())
            return null;

        return new WonLevel(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5], numbers[6], numbers[7],
            numbers[8] != 0, numbers[9] != 0, numbers[10] != 0, numbers[11] != 0);
    }

    private static int Flag(bool value) => value ? 1 : 0;
}
