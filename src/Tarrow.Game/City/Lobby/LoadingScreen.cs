/*
 * Runs a short loading bar over the map and then hands over to the city or to a level. Both public
 * entry points go through Init, which resets the pause and the sound, picks a tip and starts one
 * routine: FillBar followed by the chosen destination. The destinations are iterators, so nothing
 * in them runs until the bar is full, and both end by disabling this view.
 */
namespace Tarrow.City;

/// <summary>Covers the passage between the city and a level, with a bar and a tip about a booster.</summary>
public sealed class LoadingScreen() : View(ViewRole.Loading)
{
    private const int Steps = 50;
    private const int PercentStep = 20;
    private const double StepSeconds = 1 / 60.0;

    private readonly ProgressBar _bar = ProgressBar(1100, height: 54);
    private readonly Picture _tipIcon = Icon(null, 112);
    private readonly Label _tipText = Body("").Within(900, 84);

    public void Init_And_OpenCity() => Init(OpenCity());

    public void Init_And_OpenGameScreen() => Init(OpenLevel());

    protected override Node Build() =>
        Layer(
            LobbyScreen.Scene(),
            Panel(_tipText.At(40, 0), _tipIcon.Pinned(Align.Left, 60, -10).Swaying()).Padded(100, 8).At(0, 404),
            _bar.At(0, 494));

    private void Init(IEnumerable<Wait> destination)
    {
        Enable();
        ViewOf<CanvasCityScreen>().Enable();
        ViewOf<CanvasGameCookTutorial>().UpdateState();
        GameManager.Instance.UserPause = false;
        AudioManager.Instance.StopSaund();
        AudioManager.Instance.StopMusis();

        // The range leaves out the first enum value, so that one is never picked as a tip.
        var booster = Rng.Pick(Enum.GetValues<BoostsEnum>()[1..]);
        (_tipIcon.Key, _tipText.Text) = ($"Boosters/{booster}", GameTexts.Booster_Info(booster));
        // Drops a bar still running from an earlier call, which would otherwise go on to open its
        // own destination.
        this.StopRoutines();
        this.StartRoutine(FillBar().Concat(destination));
    }

    private IEnumerable<Wait> FillBar()
    {
        for (var step = 0; step <= Steps; step++)
        {
            // Integer division rounds the text down to a multiple of 20, while the bar moves at
            // each step: step 37 gives 74, then 3, then 60.
            var percent = step * 100 / Steps / PercentStep * PercentStep;
            (_bar.Value, _bar.Text) = ((float)step / Steps, Loc("loadingPercent", percent));
            yield return Wait.Seconds(step < Steps ? StepSeconds : 0.1);
        }

        AudioManager.Instance.PlayMusis();
        AudioManager.Instance.PlaySaund();
    }

    private IEnumerable<Wait> OpenCity()
    {
        // With no focus, or one left in another city, the active restaurant is chosen anew before
        // the map is set up, since the camera then frames it.
        if (RestaurantBuilding.Focused is not { IsInCurrentCity: true })
            RestaurantManager.InitActiveRestaurantType();

        ViewOf<CanvasCityScreen>().Enable();
        ViewOf<CanvasCityScreen>().Init();
        if (RestaurantManager.ActiveRestaurantType != RestaurantType.None)
            RenovationManager.UpdateCameraForOrthographicSizeMin();
        TopChefs.AskToOpen();

        yield return Wait.EndOfFrame;
        GameManager.Instance.OpenCityScreen();
        Disable();
    }

    private IEnumerable<Wait> OpenLevel()
    {
        RenovationManager.UpdateCameraForOrthographicSizeMax();
        ViewOf<CanvasCityScreen>().Disable();
        GameManager.Instance.OpenGameLevel();
        Disable();
        yield break;
    }
}
