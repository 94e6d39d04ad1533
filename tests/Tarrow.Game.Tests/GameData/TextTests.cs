/*
 * Checks how texts are found: the language a first start picks, what a lookup gives for a doubled,
 * missing or empty entry, and whether the members of GameTexts can be called without logging an
 * error. The lookup test fills a LocalizationService of its own with a few rows; the others use
 * the shipped texts of a loaded game.
 */
using System.Reflection;

namespace Tarrow.Tests.GameData;

public class TextTests
{
    /// <summary>
    /// Plain Chinese is stored as the simplified form, and a language without texts becomes
    /// English. "Key" is a column of the text rows too, but must not pass for a language.
    /// </summary>
    [Theory]
    [InlineData("German", "German", "SPIELEN")]
    [InlineData("Chinese", "ChineseSimplified", "开始")]
    [InlineData("Russian", "English", "PLAY")]
    [InlineData("Key", "English", "PLAY")]
    public void TheFirstStartSpeaksTheLanguageOfTheDeviceAtOnce(string device, string stored, string play)
    {
        using var game = Prepared.Loaded(new DriverOptions { Language = device });

        Assert.Equal((stored, play), (Services.Progress.LanguageData.CurrentLanguage, GameTexts.Play));
    }

    [Fact]
    public void LookupsFollowTheColumnWithoutFallingBackForOneKey()
    {
        using var game = Prepared.Loaded(new DriverOptions { AllowsErrors = true });
        var texts = new LocalizationService();
        // The doubled "play" is reported once and its first row wins, so "again" never shows up.
        texts.SetLocalizationData(
        [
            new() { Key = "play", English = "pLAY" }, new() { Key = "play", English = "again" },
            new() { Key = "big", German = "groß" },
        ]);

        // Enum.GetValues returns the styles in the order of their values, so the expected texts
        // must keep that order.
        Assert.Equal(["PLAY", "play", "Play", "pLAY"],
            Enum.GetValues<TextStyle>().Select(style => texts.Localized("play", style)));
        Assert.Equal("text not found", texts.Localized("stop", TextStyle.AllUpper));
        Assert.Collection(game.Errors,
            error => Assert.StartsWith("play has problem!", error),
            error => Assert.Equal("stop this key not found!", error));

        // An empty German cell gives an empty text and not the English one. Capitals turn "ß" into
        // "SS".
        texts.SwitchLanguage("German");
        Assert.Equal(("", "GROSS"), (texts.Localized("play", TextStyle.AllUpper), texts.Localized("big", TextStyle.AllUpper)));
    }

    [Fact]
    public void EverySharedTextExists()
    {
        using var game = Prepared.Loaded();

        // GetMethods also returns the getters of properties, so texts written as properties are
        // made as well.
        foreach (var member in typeof(GameTexts).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            // All parameters of a call get the same number, so the methods must cope with 0 to 13
            // even where a number matches nothing. An exception would fail the test just as a
            // logged error does.
            for (var selector = 0; selector <= 13; selector++)
                member.Invoke(null, [.. member.GetParameters().Select(_ => (object)selector)]);
        }

        Assert.Empty(game.Errors);
        Assert.Equal("EARN 150,000 COINS", GameTexts.infoSlots[3][1, 1]);
        // The running number 8 and the pair (1, 1) must name the same kitchen. A pair without a
        // kitchen gives the text "Null".
        Assert.Equal(GameTexts.NameKitchen(8), GameTexts.NameKitchenLocalized(1, 1));
        Assert.Equal(("NONE", "Null"), (GameTexts.BoosterName(BoostsEnum.NONE), GameTexts.NameKitchenLocalized(0, 6)));
    }
}
