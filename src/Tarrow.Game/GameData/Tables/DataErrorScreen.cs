namespace Tarrow.GameData;

/// <summary>
/// Ends a start that cannot load the design data. It needs no service and cannot fail: it reads the texts itself and speaks
/// the player's language, or English when the texts are what is broken or the language is not one of theirs.
/// </summary>
public sealed class DataErrorScreen : Node
{
    private const float TextWidth = 1100;

    /// <summary>The screen's texts, and the English it shows when they cannot be read.</summary>
    private static readonly (string Key, string English)[] Texts =
    [
        ("dataErrorTitle", "The game can't start"),
        ("dataErrorText", "One of the game's files is missing or damaged.\n\nInstall the game again: your progress is safe."),
        ("dataErrorQuit", "Quit"),
        ("dataErrorDetails", "What went wrong:"),
    ];

    public DataErrorScreen(string problem)
    {
        var spoken = Spoken();
        var (title, text, quit, details) = (spoken[0], spoken[1], spoken[2], spoken[3]);
        this.Filling().Ordered(Layers.Notice);
        Add(Picture("Lobby/Backdrop").Filling());
        Add(Dialog(title, onClose: null,
                Row(
                    Stack(380, 354, Picture("Popups/TornRecipe").Sized(380, 354),
                        Icon("Icons/Alert", 120).Pinned(Align.TopLeft, 36, 56).Pulsing(0.06f)),
                    Body(text, 620))
                    .Spaced(40),
                Card(
                    new Label(details, Theme.NoteFont).Within(TextWidth),
                    new Label(problem, Theme.NoteFont).Plain().Within(TextWidth, 110).Named("Problem")))
            .WithButtons(Button("Quit", quit, App.RequestQuit, Tone.Red)));
    }

    public static IEnumerable<string> TextKeys => Texts.Select(text => text.Key);

    /// <summary>All the texts in one language, styled as the localiser styles them.</summary>
    private static string[] Spoken()
    {
        var language = Language();
        var rows = ReadTexts();
        var found = Texts.Select(text => rows?.FirstOrDefault(row => row.Key == text.Key)?.In(language)).ToArray();
        var isSpoken = LocalizationData.Languages.Contains(language) && found.All(text => !string.IsNullOrWhiteSpace(text));
        var texts = isSpoken ? found! : Texts.Select(text => text.English);
        var spoken = isSpoken ? language : nameof(LocalizationData.English);
        Typefaces.LanguageTag = LocalizationData.FontTagOf(spoken);
        return [.. texts.Select(text => LocalizationService.Styled(text!, TextStyle.AllUpper, spoken))];
    }

    /// <summary>The saved language, or on a first start the one the game offers for the device.</summary>
    private static string Language()
    {
        var player = AllServices.Container.Single<IPersistentProgressService>()?.PlayerProgress;
        return player is null ? ""
            : player.AnalyticData.PlayerSession == 0 ? LocalizationService.Offered(App.Host.SystemLanguage)
            : player.LanguageData.CurrentLanguage;
    }

    // The shared loader, so that texts it has read already come at once and broken ones fail here as they did there.
    private static IReadOnlyList<LocalizationData>? ReadTexts()
    {
        try
        {
            return new TableParseService().GetRows<LocalizationData>(TableParseService.Texts);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
