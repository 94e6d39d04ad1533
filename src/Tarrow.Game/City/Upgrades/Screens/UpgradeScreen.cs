/*
 * Runs one tab of the upgrade page, for food or for stations depending on kind. Init marks the new
 * items as seen, builds the cells when there are none and redraws. A click on a cell selects it
 * and fills the card; the card's button then buys with coins or opens the gem offer. Each way of
 * paying ends in the same local Upgrade function, which credits the purchase, redraws and presents
 * the item.
 */
namespace Tarrow.City;

/// <summary>The Food tab or the Kitchen tab: a grid of what can be upgraded, and the card of the selected one.</summary>
public sealed class UpgradeScreen(UpgradeScreen.NameScreen kind) : Node
{
    private const int Columns = 3;

    private readonly Grid _grid = new Grid(Columns) { KeepsColumns = true }.Spaced(12, 8);
    private List<UpgradeObject_Cell> _cells = [];
    private UpgradeObject_Cell? _selected;
    private UpgradeCard _card = null!;

    public enum NameScreen { NONE, Shop_Ingredient, Shop_FoodProcessort }

    public ButtonView UpgradeButton => _card.UpgradeButton;

    public IShop_Obj? Selected => _selected?.ShopObj;

    private bool IsFood => kind == NameScreen.Shop_Ingredient;

    /// <summary>Called each time the tab opens: what was new in it has now been seen.</summary>
    public void Init()
    {
        if (IsFood)
            IngredientSettings.CheckAndShowAnimationStateIngredients(Services.City, Services.Kitchen);
        else
            UpgradeCatalogue.CurrentKitchen.FoodPerocessorsCheckAndShowAnimationState();
        // Existing cells are kept, so opening the tab again preserves the selection and only
        // redraws.
        if (_cells.Count == 0)
            CreateCells();
        Refresh();
    }

    public UpgradeObject_Cell? Find_UpgradeObject_Cell(string techName) => _cells.Find(cell => cell.ShopObj.TechName == techName);

    /// <summary>
    /// Passing null clears the selection, and Refresh then hides the card.
    /// </summary>
    public void SetActiveUpgradeCell(UpgradeObject_Cell? cell)
    {
        _selected?.StateActive(false);
        _selected = cell;
        cell?.StateActive(true);
        Refresh();
    }

    /// <summary>Moves the recommendation to the cell that a tutorial is about.</summary>
    public UpgradeObject_Cell? RecommendOnly(string techName)
    {
        // Clears the mark on the other cells as well, so at most the cells with this name keep it.
        _cells.ForEach(cell => cell.IsRecommended = cell.ShopObj.TechName == techName);
        return Find_UpgradeObject_Cell(techName);
    }

    protected override void OnShown()
    {
        if (!IsFood)
            this.After(Wait.EndOfFrame, () => CanvasGameCookTutorial.Notify(Cue.UpgradePageShown));
    }

    private void CreateCells()
    {
        var list = Add(RestaurantLayout.List(_grid));
        _card = Add(new UpgradeCard(IsFood, OnClickUpgrade).At(RestaurantLayout.Card));
        // The catalogue lists items by unlock level, an order Recommend relies on when it takes
        // the last match. If items come at levels 1, 3 and 7 and level 3 is open, the second is
        // recommended, or the first once the second is at its maximum.
        _cells = (IsFood ? UpgradeCatalogue.Food : UpgradeCatalogue.Stuff).ConvertAll(item => new UpgradeObject_Cell(item));
        foreach (var cell in _cells)
            _grid.Add(cell.Does(cell.ShopObj.TechName, () => OnClickCell(cell)));

        // With nothing left to improve the first cell is selected, and an empty list selects none.
        SetActiveUpgradeCell(Recommend() ?? _cells.FirstOrDefault());
        if (_selected is not null)
            list.ScrollTo(_selected);
    }

    /// <summary>Marks the newest thing that can still be improved.</summary>
    private UpgradeObject_Cell? Recommend() =>
        _cells.FindLast(cell => cell.ShopObj.IsUnlocked() && !cell.ShopObj.MaxUpgrade())?.With(cell => cell.IsRecommended = true);

    private void Refresh()
    {
        _cells.ForEach(cell => cell.Update_Obj());
        _card.Visible = _selected is not null;
        if (_selected is not null)
            _card.Describe(_selected.ShopObj);
    }

    private void OnClickCell(UpgradeObject_Cell cell)
    {
        SetActiveUpgradeCell(cell);
        CanvasGameCookTutorial.Notify(Cue.UpgradeCellClicked);
    }

    private void OnClickUpgrade()
    {
        // Kept in a local because the popup may call back later, and the upgrade must then reach
        // the cell it was offered for.
        var cell = _selected!;
        var item = cell.ShopObj;
        // UpgradeWithCoins takes the payment itself. On the other path the popup charges the gems
        // and coins before it runs the action.
        if (item.CheckUpgradeWithCoins())
            Upgrade(item.UpgradeWithCoins);
        else
            ViewOf<UpgradeForGemsView>().Enable(item.NextPrice(), () => Upgrade(item.UpdateWithGems), Lend, item.CanBeLent());

        void Lend() => Upgrade(() => item.SetUpgradeWithAds(true));

        void Upgrade(Action raise)
        {
            // The level must rise first: CreditUpgrade takes the experience of the level the item
            // has now, and the test below asks whether that level is the last.
            raise();
            UpgradeCatalogue.CreditUpgrade(item);
            if (cell.IsRecommended && item.MaxUpgrade())
            {
                cell.IsRecommended = false;
                Recommend();
            }

            Refresh();
            // Set before the presentation opens, so the debt is in place when this screen is shown
            // again.
            cell.CelebrateWhenShown();
            ViewOf<NewEquipmentView>().Enable(item, kind);
            CanvasGameCookTutorial.Notify(Cue.UpgradeBought);
        }
    }
}
