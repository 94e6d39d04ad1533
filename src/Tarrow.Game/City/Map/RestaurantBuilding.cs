namespace Tarrow.City;

/// <summary>A restaurant on the map: locked, next to open, open or focused. Its origin is its doorstep.</summary>
public sealed partial class RestaurantBuilding : Node, IClickedTutorialObj
{
    private static readonly Color LockedTint = Color.Hex(0xc6c4dc);
    private static readonly Vector2 Middle = new(0, -170);

    private readonly RestaurantManager.RestaurantSettings _place;
    private readonly ButtonView _button;
    private readonly Picture _lockObj;
    private readonly ButtonView _bablObj;
    private bool _activeBabl;

    public RestaurantBuilding(RestaurantType type)
    {
        RestaurantType = type;
        _place = RestaurantManager.GetRestaurantSettings(type);
        _cells = [.. CityLayout.DetailsOf(type).Select(spot => new RestaurantUpgradeCell(this, spot))];
        var art = (HasDetails ? new Node(_cells) : new Node(Scenery.Placed(PictureKey))).At(-Middle);
        _lockObj = Icon("Icons/Lock", 104).At(0, 70);
        _button = Add(Pressable($"{type}", OnClick, Stack(HasDetails ? 560 : 390, 370, art)).At(Middle).Holding(_lockObj));

        _bablObj = Pressable("NewRestaurant", ShowWhatItNeeds, Bubble()).At(0, -250).Hidden();
        _bgButton = Pressable("RenovationBackground", CloseRenovation, Stack(2 * Stage.Extent.X, 2 * Stage.Extent.Y)).Hidden();
        ButtonPlayObj = Button("Play", GameTexts.Play, OnClickPlay, icon: "Icons/Play").Pulsing(0.025f);
        ButtonPlayObj.Opens = ViewOf<LevelSelectionScreen>;
        ButtonBuildObj = Button("Build", Loc("build"), OnClickBuild, Tone.Blue, "City/Icons/Hammer")
            .Holding(_buildSlider.Pinned(Align.Bottom, y: 14));
        Overlay = new Node(
        [
            _bgButton,
            _bablObj,
            Row(ButtonBuildObj, ButtonPlayObj).Spaced(30).Scaled(1 / RenovationManager.FocusZoom).At(0, 70),
            .. _cells.Select(cell => cell.RestaurantUpgradeCellButton),
        ]);

        UpdateLock();
        CheckUpdateSlider();
        UpdateButtons(type == RestaurantManager.ActiveRestaurantType);
    }

    /// <summary>The building that the camera is on, if it is on one.</summary>
    public static RestaurantBuilding? Focused => RestaurantManager.ActiveRestaurantType is not RestaurantType.None and var type
        ? ViewOf<CanvasCityScreen>().GetRestaurant(type)
        : null;

    public RestaurantType RestaurantType { get; }

    /// <summary>False for a building that kept the focus when the player travelled on.</summary>
    public bool IsInCurrentCity => _place.IndexCity == Services.City;

    public string PictureKey => $"City/Buildings/{RestaurantType}";

    /// <summary>The building's buttons, which the city keeps in front of its neighbours and the passers-by.</summary>
    public Node Overlay { get; }

    public ButtonView ButtonPlayObj { get; }

    /// <summary>Where the building's shown buttons and price tags are, faint or not: its play and build buttons and the tags of its details.</summary>
    public IEnumerable<Rect> ControlAreas =>
        Overlay.Descendants().OfType<ButtonView>().Where(button => button.IsShown && button != _bgButton && button != _bablObj)
            .Select(button => button.WorldBounds);

    public ButtonView ButtonBuildObj { get; }

    /// <summary>The middle of the facade, on the stage.</summary>
    public Vector2 WorldCenter => ToWorld(Middle);

    public void UpdateButtons(bool activeButton) =>
        (ButtonPlayObj.Visible, ButtonBuildObj.Visible) = (activeButton, activeButton && HasDetails);

    public void UpdateLock() => ShowLock(!RestaurantManager.CheckRestaurantOpen(RestaurantType));

    public void SetActiveRestaurantButton(bool active)
    {
        _button.IgnoresPointer = !active;
        _bablObj.Visible = _activeBabl && active;
    }

    public void SetActiveBablObj(bool active) => _bablObj.Visible = _activeBabl = active;

    /// <summary>Makes this the restaurant that the restaurant screen and the levels belong to.</summary>
    public void MakeCurrent()
    {
        Services.ProgressData.SetCurrentIndexCity(_place.IndexCity);
        Services.ProgressData.CurrentKitchenIndex = _place.IndexKitchen;
    }

    public void OpenUpgradeScreen()
    {
        MakeCurrent();
        ViewOf<LevelSelectionScreen>().Enable(LevelSelectionScreen.NameScreen.ScreenLevel);
        ReportVisit("opened");
    }

    public void ClickedTutorialObj() => _button.ClickedTutorialObj();

    /// <summary>Pays out the level that has just been won, if there is one.</summary>
    public void ShowAnimationGetRewards()
    {
        if (GameManager.Instance.WinResultGame)
            RewardCoinsAndXp.On(this).OpenRewardsLvlWin();
    }

    public void ShowAnimationOpenRestaurant()
    {
        ShowLock(false);
        MakeCurrent();
        RewardCoinsAndXp.On(this).OpenBalloonsAnimation();
    }

    public void ShowAnimationGetRewardNew(int countCoins, int countXp) =>
        RewardCoinsAndXp.On(this).OpenRewardsBuildingXp(countCoins, countXp);

    private static Picture Bubble() =>
        Picture("City/Bubble").Holding(Heading(Loc("newBubble")).Within(130).At(0, -14)).Bobbing(7, 1.6f);

    private static void ReportVisit(string state) =>
        Services.Analytics.SendEvent("restaurant_open", ("source", "restaurant"), ("state", state));

    private void ShowLock(bool isLocked) =>
        (_lockObj.Visible, _button.Face.Tint) = (isLocked, isLocked ? LockedTint : Color.White);

    private void OnClick()
    {
        CanvasGameCookTutorial.Notify(Cue.BuildingClicked);
        if (RestaurantManager.CheckRestaurantOpen(RestaurantType))
        {
            RenovationManager.ZoomRoutineFocusRestaurant(RestaurantType);
            return;
        }

        ShowWhatItNeeds();
        ReportVisit("closed");
    }

    private void ShowWhatItNeeds() => ViewOf<RestaurantIsLockedView>()
        .Enable(_place.IndexCity, _place.IndexKitchen, RestaurantIsLockedView.NameScreen.CloseRestaurant);

    private void OnClickPlay()
    {
        CanvasGameCookTutorial.Notify(Cue.PlayClicked);
        OpenUpgradeScreen();
        UpdateButtons(false);
    }
}
