/*
 * Builds the city's display from icon classes found by reflection, and slides the icons away and
 * back. Field initialisers create the icons, and Build shares them out among the bars by slot.
 * Each moving group passes through Sliding, which records it with its outward direction, so that
 * MovingIconsLayout can move them all together behind a blocker. Showing the display clears old
 * badges, refreshes the icons and shuts the menu.
 */
namespace Tarrow.City;

/// <summary>The display over the city map: the counters along the top, and the features' icons round the edges.</summary>
public sealed partial class CityInterfaceView() : View(ViewRole.Display)
{
    private const float CounterTop = 34;
    private const float SlideSpeed = 10;
    private const float SlideDistance = 320;

    private static readonly CityIconSlot[] LeftBar =
    [
        CityIconSlot.CombatPass, CityIconSlot.TopChefs, CityIconSlot.WorldChef,
        CityIconSlot.SuperCafe, CityIconSlot.WheelOfFortune,
    ];

    private static readonly CityIconSlot[] RightBar =
        [CityIconSlot.PiggyBank, CityIconSlot.SpecialOffer, CityIconSlot.ChainOffer, CityIconSlot.GemAds, CityIconSlot.Premium];

    private static readonly CityIconSlot[] LowerLeft =
        [CityIconSlot.Map, CityIconSlot.DailyQuest, CityIconSlot.Bakery, CityIconSlot.Wardrobe];

    private static readonly CityIconSlot[] LowerRight =
        [CityIconSlot.Share, CityIconSlot.CoinsWallet, CityIconSlot.LootBox, CityIconSlot.Shop];

    private static readonly CityIconSlot[] Menu = [CityIconSlot.Settings, CityIconSlot.Achievements];

    /// <summary>
    /// Only concrete subclasses in CityIcon's own assembly are found. Each needs a public
    /// constructor without parameters, because Activator.CreateInstance calls it.
    /// </summary>
    private static readonly Type[] IconKinds =
        [.. typeof(CityIcon).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(CityIcon)) && !type.IsAbstract)];

    private readonly CityIcon[] _icons =
        [.. IconKinds.Select(kind => (CityIcon)Activator.CreateInstance(kind)!).OrderBy(icon => icon.IconSlot)];

    // On the stage, not in the display, so that it also covers the renovate screen.
    private readonly Node _blockObj = Blocker().Ordered(Layers.Popup - 1).Hidden();
    private readonly List<(Node Group, Vector2 Outward)> _groups = [];
    private DropIcon _dropIcon = null!;

    public ExpNotification ExpNotification { get; } = new();

    public EnergyNotification EnergyNotification { get; } = new();

    public GoldNotification GoldNotification { get; } = new();

    public static T PlaceAsGems<T>(T counter) where T : Node => counter.Docked(Align.TopRight, -180, CounterTop);

    /// <summary>
    /// Single throws unless exactly one icon fits, so T must be a class that no second icon derives
    /// from.
    /// </summary>
    public T IconOf<T>() where T : CityIcon => _icons.OfType<T>().Single();

    public void UpdateIcons()
    {
        foreach (var icon in _icons)
            icon.UpdateObj();
    }

    public void SetActiveBlockObj(bool activeObj) => _blockObj.Visible = activeObj;

    /// <summary>Slides the icons off the edges of the stage, or back to their <paramref name="startPos"/>.</summary>
    public Routine MovingIconsLayout(bool startPos, Action? finishMoving = null)
    {
        return _blockObj.With(blocker => blocker.Show()).StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(0.1);
            // The first group's offset stands for all of them, so a slide that begins partway
            // carries on from there.
            var (away, target) = (_groups[0].Group.Position.Length(), startPos ? 0 : SlideDistance);
            // Each frame closes a share of the gap, a sixth at 60 frames a second: from 320 to
            // about 267, then 222. That only creeps up on the target, so the loop ends within 10
            // of it and the last Place sets the exact value.
            while (MathF.Abs(target - away) > 10)
            {
                // The clamp makes a frame longer than 0.1 seconds land on the target, not beyond
                // it.
                Place(away = float.Lerp(away, target, Math.Clamp(SlideSpeed * Time.Delta, 0, 1)));
                yield return Wait.Frame;
            }

            Place(target);
            // Hidden before the callback runs, so a callback that starts another slide keeps its
            // blocker.
            _blockObj.Hide();
            finishMoving?.Invoke();
        }

        void Place(float away) => _groups.ForEach(entry => entry.Group.Position = entry.Outward * away);
    }

    protected override Node Build()
    {
        App.Stage.Add(_blockObj);
        _dropIcon = new DropIcon(In(Menu)).Docked(Align.TopRight, -30, 18);
        return Layer(
            Sliding(Align.Left, Column(In(LeftBar)).Spaced(14).Docked(Align.TopLeft, 12, 136)),
            Sliding(Align.Right, Column(In(RightBar)).Spaced(14).Docked(Align.TopRight, -12, 136)),
            Sliding(Align.Bottom, Row(In(LowerLeft)).Spaced(4).Docked(Align.BottomLeft, 12, -14)),
            Sliding(Align.Bottom, Row(In(LowerRight)).Spaced(4).Docked(Align.BottomRight, -12, -14)),
            ExpNotification.Docked(Align.TopLeft, 60, CounterTop + 5),
            EnergyNotification.Docked(Align.TopLeft, 380, CounterTop),
            GoldNotification.Docked(Align.TopRight, -480, CounterTop),
            PlaceAsGems(new GemsNotification()),
            Sliding(Align.Right, _dropIcon),
            App.Host.IsTestBuild ? Sliding(Align.Top, new CityTestPanel().Docked(Align.Top, y: 10)) : null);
    }

    protected override void OnShown()
    {
        DestroyRewardIventCells();
        UpdateIcons();
        IconOf<GemAdsIcon>().CheckState();
        _dropIcon.UpdateState();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The blocker is a child of the stage and would outlive this view if it weren't destroyed
        // here.
        _blockObj.Destroy();
    }

    /// <summary>
    /// Icons come in the order of the slots given, and a slot without an icon adds nothing.
    /// </summary>
    private IEnumerable<CityIcon> In(params CityIconSlot[] slots) =>
        slots.SelectMany(slot => _icons.Where(icon => icon.IconSlot == slot));

    /// <summary>
    /// The wrapping layer is what moves, so the group inside keeps its docking and an offset of
    /// zero is its resting place.
    /// </summary>
    private Node Sliding(Vector2 outward, Node group) => Layer(group).With(layer => _groups.Add((layer, outward)));
}
