/*
 * Rebuilds the level list from saved progress and keeps one level selected. Init either plays the
 * flight of a newly won key, which ends by calling Init again, or selects what to do next.
 * Selections, by click or by search, end in SetActiveButton, which saves the level number and
 * refreshes the card and the screen's look. KeysObj returns here through UpdateObjInBoxRewared
 * once a box is claimed.
 */
namespace Tarrow.City;

/// <summary>The Levels tab: the levels up to the next key box, that box, and the card of the selected level.</summary>
public sealed class LevelsScreen : Node
{
    private const int Columns = 5;
    private const int PlacesInView = 15;
    private const float ScrollSeconds = 0.35f;

    private readonly LevelSelectionScreen _screen;
    private readonly Grid _places = new Grid(Columns) { KeepsColumns = true }.Spaced(0, 0);
    private readonly ScrollView _scroll;
    private List<LevelButton> _levelButtons = [];

    public LevelsScreen(LevelSelectionScreen screen)
    {
        _screen = screen;
        FillMargin = Vector2.Zero;
        _scroll = Add(RestaurantLayout.List(_places));
        DescriptionLevelButton = Add(new DescriptionLevelButton(screen).At(RestaurantLayout.Card));
    }

    public DescriptionLevelButton DescriptionLevelButton { get; }

    public LevelButton? ActiveLevelObj { get; private set; }

    public KeysObj? KeyObj { get; private set; }

    /// <summary>Builds the list anew from the saved progress, and shows the key of the last win flying into the box.</summary>
    public void Init()
    {
        var hub = GameManager.Instance;
        var hasNewKey = hub.ShowAnimationGetKey && hub.IndexWinKitchen == Services.Kitchen;
        // Cleared before the flight starts, because FlyKey ends in Init and would otherwise fly
        // the key again without end.
        hub.ShowAnimationGetKey = false;
        Rebuild();
        // Reads the current level before FindActiveLevelButton overwrites it. If that level isn't
        // in the list, or there is no box, the flight is skipped.
        if (hasNewKey && KeyObj is { } box && ButtonOf(Services.ProgressData.CurrentLevelNumber) is { } won)
        {
            this.StartRoutine(FlyKey(won, box));
            return;
        }

        FindActiveLevelButton();
        if (ViewOf<CanvasGameCookTutorial>().OnLevelPageShown())
            return;

        // The level must have two or more stars (Status 3 or 4). TakeFiveDayPrompt comes last, so
        // the prompt isn't taken when another condition fails.
        if (hub.IndexWinKitchen == Services.Kitchen && ActiveLevelObj?.Stages.Status > 2 && RateManager.TakeFiveDayPrompt())
            ViewOf<RateMeScreen>().Enable();
    }

    public void UpdateObjInBoxRewared()
    {
        if (RateManager.TakeThreeDayPrompt())
            ViewOf<RateMeScreen>().Enable();
        Init();
    }

    /// <summary>Selects what there is to do next: a new level, else a key, else the level beside the box, else a star.</summary>
    public void FindActiveLevelButton() => SelectAndShow(
        _levelButtons.Find(button => button.Stages.IsNeverWon)
        ?? _levelButtons.Find(button => button.Stages.OffersKey)
        ?? (KeyObj is null ? null : _levelButtons.LastOrDefault())
        ?? _levelButtons.Find(button => button.Stages.IsPlayable)
        ?? _levelButtons.FirstOrDefault());

    /// <summary>
    /// Leaves the selection alone if no level in the list offers a key.
    /// </summary>
    public void FindKeyLevelButton() => SelectAndShow(_levelButtons.Find(button => button.Stages.OffersKey));

    /// <summary>
    /// Levels count from 1 and the list from 0; a number outside the list gives null.
    /// </summary>
    public LevelButton? ButtonOf(int number) => _levelButtons.ElementAtOrDefault(number - 1);

    private void Rebuild()
    {
        var box = LevelsManager.GetRewardLevel(Services.City, Services.Kitchen);
        _places.DestroyChildren();
        // The old button is destroyed with the list, so it must not be deselected later.
        ActiveLevelObj = null;
        // The box's number is both its price in keys and the count of levels before it. Without a
        // box, the number of collected keys sets the length.
        _levelButtons = [.. Enumerable.Range(1, box?.numberLevel ?? KeysObj.UserKeys).Select(number => new LevelButton(number))];
        foreach (var button in _levelButtons)
            _places.Add(button.Does($"Level{button.Number}", () => OnClick(button)));
        KeyObj = box is null ? null : _places.Add(new KeysObj(_screen, box));

        // Bare plates lay the rest of the table for the levels that lie behind the box.
        var hiddenLevels = KitchenData.LevelCount(Services.Kitchen, Services.City) - _levelButtons.Count;
        // One place is kept for the box: 10 levels and the box leave up to 4 bare plates of 15
        // places. With 15 or more levels the bound is negative and none are added.
        for (var i = 0; i < Math.Min(hiddenLevels, PlacesInView - _levelButtons.Count - 1); i++)
            _places.Add(Icon("Restaurant/LevelPlate#bare", 150));
    }

    private void OnClick(LevelButton button)
    {
        // While the tutorial holds back further stars, only levels never won can be selected.
        if (TutorialSettings.CloseLevelForNextStars && !button.Stages.IsNeverWon)
        {
            _screen.Disable();
            ViewOf<RestaurantIsLockedView>()
                .Enable(Services.City, Services.Kitchen, RestaurantIsLockedView.NameScreen.CloseLevelForTutor);
            return;
        }

        AudioManager.Instance.PlaySoundSwitchingBetweenLevelSelection();
        SetActiveButton(button);
    }

    private void SelectAndShow(LevelButton? button)
    {
        if (button is null)
            return;

        SetActiveButton(button);
        _scroll.ScrollTo(button);
    }

    private void SetActiveButton(LevelButton button)
    {
        ActiveLevelObj?.StateActive(false);
        ActiveLevelObj = button;
        button.StateActive(true);
        // Saved before UpdateUIState, which reads this number to decide on the hard look.
        Services.ProgressData.CurrentLevelNumber = button.Number;
        DescriptionLevelButton.Init(button.Stages);
        _screen.UpdateUIState();
    }

    private IEnumerable<Wait> FlyKey(LevelButton won, KeysObj box)
    {
        _screen.GetBlockObj.Show();
        SelectAndShow(won);
        // The saved progress already counts the new key, so the box shows one fewer until it
        // lands.
        box.SetText(KeysObj.UserKeys - 1);
        // Follows SelectAndShow, which would make the button visible again.
        DescriptionLevelButton.PlayButton.Hide();
        var key = won.Face.Add(LevelButton.KeyTag());
        yield return Wait.Seconds(1);

        // Taken out of the list, so that scrolling to the box doesn't carry the key along.
        key.MoveUnder(this);
        key.Add(Sparkles(110, 110));
        AudioManager.Instance.PlayKey();
        key.RotateTo(360, 0.45);
        key.ScaleTo(1.8f, 0.45, Ease.OutBack);
        _scroll.ScrollTo(box, ScrollSeconds);
        // Outlasts the 0.35-second scroll, so the box stands still when its position is read as
        // the target.
        yield return Wait.Seconds(0.5);

        key.ScaleTo(0.8f, 0.3, Ease.InQuad);
        key.FlyTo(box.TargetMoveKey, 0.3, lift: 90).OnComplete(key.Destroy);
        yield return Wait.Seconds(0.3);

        AudioManager.Instance.PlayKeyInteractionBox();
        box.SetText(KeysObj.UserKeys);
        box.Punch();
        yield return Wait.Seconds(0.5);

        _screen.GetBlockObj.Hide();
        Init();
    }
}
