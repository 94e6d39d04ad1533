/*
 * Shows one city's achievements at a time and pays them out together. Enable opens the player's
 * current city, and AchievementCityChange, also called by the tabs, decides between the rows and
 * the locked notice. PickUpAll claims through the manager for the city in _city, then lets the
 * prizes fly out one by one.
 */
namespace Tarrow.LiveOps;

/// <summary>The achievements, with a tab for each city and one button that claims all that the city has earned.</summary>
public sealed class AchievementsView() : View(ViewRole.Popup)
{
    private const float PageHeight = 680;
    private const double FlyOutInterval = 0.3;

    private readonly Dictionary<AchievementCity, DoubleStateButton> _tabs = [];
    private readonly Flow _rows = Column().Spaced(14);
    private readonly Label _lockedText = Body("");
    private readonly Node _flyOuts = new Node().At(0, 340);
    private ScrollView _scroll = null!;
    private Node _locked = null!;
    private TextButton _pickUpAll = null!;
    /// <summary>
    /// The city whose rows were built last. A locked tab leaves it unchanged, but also disables the
    /// claim button that reads it.
    /// </summary>
    private int _city;

    private static AchievementsManager Manager => AchievementsManager.Instance;

    /// <summary>
    /// Hides the base method, so only a call through this type picks the city. The tab change needs
    /// the nodes that Build assigns, hence the base call first.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        _flyOuts.DestroyChildren();
        // The first enum member is no city, so city 0 is sanFrancisco, with the value 1, and city
        // 1 is milan.
        AchievementCityChange(AchievementCity.sanFrancisco + Services.City);
        Services.Analytics.SendEvent("AchievementsOpened");
    }

    protected override Node Build()
    {
        foreach (var city in Enum.GetValues<AchievementCity>())
            _tabs[city] =
                SideTab.Create($"{city}", Loc($"{city}"), null, new Vector2(310, 68), () => AchievementCityChange(city));

        var page = Stack(AchievementRightSlot.RowWidth + 50, PageHeight,
            _scroll = Scroll(Axis.Vertical, AchievementRightSlot.RowWidth + 50, PageHeight, _rows),
            _locked = Column(Icon("Features/Achievements/Medal0", 280).Holding(Icon("Icons/Lock", 120).At(80, 80)), _lockedText));
        return Layer(
            Dialog(Loc("achievement"), Disable, Row(Column(_tabs.Values).Spaced(8), page)).WithRibbon(Tone.Purple)
                .WithButtons(_pickUpAll = Button("Claim", Loc("pickUpAll"), PickUpAll).Sized(440)),
            _flyOuts);
    }

    /// <summary>
    /// Claims may have ended the trophy's alert, so the icons are brought up to date.
    /// </summary>
    protected override void OnHidden() => FeaturePopups.RefreshCityIcons();

    private void AchievementCityChange(AchievementCity city)
    {
        foreach (var (type, tab) in _tabs)
            tab.IsOn = type == city;

        var index = city - AchievementCity.sanFrancisco;
        // A city needs both to be opened by the player and to have a group. The index of
        // worldAchievement is -1, which gives the "comingSoon" text; without groups, no tab is
        // open.
        var isOpen = index >= 0 && index < Math.Min(Services.ProgressData.GetCountOpenCity(), Manager.Groups.Count);
        _rows.DestroyChildren();
        (_scroll.Visible, _locked.Visible) = (isOpen, !isOpen);
        _pickUpAll.Interactable(isOpen && Manager.IsAnyRewardReady(index));
        if (isOpen)
            CreateAchievements(index);
        else
            _lockedText.Text =
                index < 0 ? Loc("comingSoon") : Loc("complete_achievements", Loc($"{city - 1}")).Replace("{Y}", Loc($"{city}"));
    }

    private void CreateAchievements(int city)
    {
        _city = city;
        // Goals and texts are paired by position, and Zip stops at the shorter list, so a goal
        // without texts gets no row.
        _rows.AddRange(Manager.Groups[city].achievementSettings.Zip(GameTexts.infoSlots,
            (goal, texts) => new AchievementRightSlot(goal, Manager.GetAchievementdata(goal.achievementType, city), texts)));
        _scroll.Offset = 0;
    }

    private void PickUpAll()
    {
        // The query is lazy: steps are claimed and paid only as the loop below walks it.
        var paid = Manager.Groups[_city].achievementSettings.SelectMany(
            goal => Manager.SetClaimedAchievement(goal.achievementType, _city));
        // Only the animation waits: the third prize has index 2 and flies after a delay of 0.6.
        foreach (var (index, reward) in paid.Index())
            this.After(index * FlyOutInterval, () =>
                _flyOuts.Add(new FlyObj()).Init(RewardsManager.GetRewardSprite(reward.rEnum), reward.rCount));
        _pickUpAll.Interactable(false);
    }
}
