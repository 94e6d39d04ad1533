/*
 * Draws one shop item as a button for the grid of UpgradeScreen, which handles the clicks,
 * selection and recommendation. The layout is settled in the constructor, and Update_Obj refreshes
 * what an upgrade can change. A purchase leaves a debt in _owesEffect that OnShown pays once the
 * cell is visible again.
 */
namespace Tarrow.City;

/// <summary>
/// An ingredient or a station in the upgrade grid, with its stars and its next price or the level that brings it.
/// </summary>
public sealed class UpgradeObject_Cell : ButtonView
{
    private readonly Cutout _picture = new Cutout().Sized(210, 124);
    private readonly StarRow _stars = new(0, 42);
    private readonly Label _price = Caption("").Within(150);
    private readonly Picture _selection = Picture("Restaurant/UpgradeCard#chosen").Hidden();
    private readonly Picture _recommendation = Icon("Restaurant/Recommended", 62).At(122, -66).Bobbing(5, 1).Hidden();
    private bool _owesEffect;
    private Node? _effect;

    public UpgradeObject_Cell(IShop_Obj shopObj) : base(Stack(330, 224))
    {
        ShopObj = shopObj;
        // Read once, so a cell stays laid out as open or locked for its lifetime. A locked one
        // shows its level and never adds the stars or price to the tree, although Update_Obj still
        // sets them.
        var isOpen = shopObj.IsUnlocked();
        Face.AddRange(
            Picture($"Restaurant/UpgradeCard#{(isOpen ? "open" : "locked")}"),
            _picture.At(0, -26).Faded(isOpen ? 1 : 0.45f),
            isOpen
                ? Layer(_stars.Docked(Align.BottomLeft, 24, -26), _price.Docked(Align.BottomRight, -26, -26))
                : Row(Icon("Icons/Lock", 52), Caption($"{GameTexts.level} {shopObj.NamberLevelOpen()}").Within(220)).Spaced(6)
                    .At(0, 62),
            _selection,
            _recommendation);
    }

    public IShop_Obj ShopObj { get; }

    public bool IsRecommended { get => _recommendation.Visible; set => _recommendation.Visible = value; }

    public void StateActive(bool active) => _selection.Visible = active;

    public void Update_Obj()
    {
        var index = ShopObj.IndexUpgrade();
        _picture.Key = ShopObj.GetActiveSprite(index);
        // Levels count from zero and stars from one, so an item without upgrades lights one star.
        _stars.Light(index + 1);
        // The price is blank for an item that is locked, on loan or at its maximum.
        _price.Text = ShopObj.CanBeUpgraded() ? $"<sprite=coins>{UnitTexts.Number(ShopObj.NextPrice())}" : "";
        _price.Color = ShopObj.CheckUpgradeWithCoins() ? Color.White : Color.Lerp(Theme.Warning, Color.White, 0.4f);
    }

    /// <summary>The upgrade is announced over this screen, so the cell saves its own flourish for the return.</summary>
    public void CelebrateWhenShown() => _owesEffect = true;

    protected override void OnShown()
    {
        base.OnShown();
        if (_owesEffect)
            this.StartRoutine(Celebrate());
        // Cleared on showing, so the flourish plays once however many upgrades were made in
        // between.
        _owesEffect = false;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The swirl is removed on hiding, so it does not reappear with the cell; before the first
        // celebration there is none.
        _effect?.Destroy();
    }

    private IEnumerable<Wait> Celebrate()
    {
        Face.Punch(1.08f);
        yield return Wait.Seconds(0.5);

        AudioManager.Instance.PlaySoundNewLevelXp();
        _picture.Punch(1.3f);
        _effect = Face.Add(new SparkleSwirl(280));
    }
}
