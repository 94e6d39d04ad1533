/*
 * Offers a button for each language and marks the saved one in gold with a check. A choice
 * switches the texts, saves, disposes of the views and, after a short delay, enters the city again
 * through the loading screen.
 */
namespace Tarrow.City;

/// <summary>Lists the languages. Screens take their texts when they are made, so a switch makes them all anew.</summary>
public sealed class LanguageSelectionView() : View(ViewRole.Popup)
{
    private const double RebuildDelay = 0.01;

    private static LanguageData Saved => Services.Progress.LanguageData;

    protected override Node Build() =>
        Dialog(Loc("language"), Disable, Grid(2, LocalizationData.Languages.Select(Choice)).Spaced(24, 16));

    private static TextButton Choice(string language)
    {
        // A substring test: the saved value may hold more than the language's name and still mark
        // it.
        var isChosen = Saved.CurrentLanguage.Contains(language, StringComparison.Ordinal);
        var (tone, mark) = isChosen ? (Tone.Gold, "Icons/Check") : (Tone.Blue, null);
        return Button(language, Loc(language), () => SwitchLanguage(language), tone, mark).Sized(440, 100);
    }

    /// <summary>
    /// The language must change before the rebuild, because the new screens read their texts as
    /// they are made. The rebuild is scheduled on the stage, not on a view, as the views are
    /// disposed of just before.
    /// </summary>
    private static void SwitchLanguage(string language)
    {
        Services.Get<ILocalizationService>().SwitchLanguage(language);
        Saved.CurrentLanguage = language;
        Services.Purchasing.InAppManager.TakePrices();
        Services.Save();
        AllView.Container.DisposeAllView();
        App.Stage.After(Wait.RealSeconds(RebuildDelay), RebuildCity);
    }

    private static void RebuildCity()
    {
        GameManager.Instance.GameStateMachine.Enter<CityState>();
        ViewOf<LoadingScreen>().Init_And_OpenCity();
    }
}
