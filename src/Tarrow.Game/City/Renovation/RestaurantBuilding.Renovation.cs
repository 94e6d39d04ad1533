namespace Tarrow.City;

// The first two restaurants are built up detail by detail.
public sealed partial class RestaurantBuilding
{
    private readonly RestaurantUpgradeCell[] _cells;
    private readonly ButtonView _bgButton;
    private readonly ProgressBar _buildSlider = ProgressBar(250, height: 42);

    public bool HasDetails => _cells.Length > 0;

    public RestaurantUpgradeCell? GetRestaurantUpgradeCell(RestaurantDetailType detail) =>
        Array.Find(_cells, cell => cell.RestaurantDetailType == detail);

    public bool CheckFullUpdaLvl() => _cells.All(cell => cell.UpgradeLvl >= RestaurantUpgradeCell.MaxLevel);

    public void CheckUpdateSlider()
    {
        var (bought, all) = (_cells.Sum(cell => cell.UpgradeLvl), _cells.Length * RestaurantUpgradeCell.MaxLevel);
        _buildSlider.Set(bought, all).Text = $"{UnitTexts.Number(bought)}/{UnitTexts.Number(all)}";
    }

    public void SetActiveUpgradeButtonCells(bool active)
    {
        foreach (var cell in _cells)
        {
            cell.RestaurantUpgradeCellButton.SetActiveObj(active);
            cell.RestaurantUpgradeCellButton.Wait(false);
        }

        _bgButton.Visible = active && HasDetails;
    }

    /// <summary>
    /// While a detail is being built and rewarded, its own tag goes and the others stay in sight, faint, for they take no
    /// click until the reward has landed.
    /// </summary>
    public void HoldUpgradeButtonCells(RestaurantUpgradeCell building)
    {
        foreach (var cell in _cells)
            cell.RestaurantUpgradeCellButton.Wait(true);
        building.RestaurantUpgradeCellButton.SetActiveObj(false);
    }

    public void OnClickBuild()
    {
        ViewOf<CityInterfaceView>().MovingIconsLayout(false, () => ViewOf<RestaurantBuldView>().Enable());
        UpdateButtons(false);
        SetActiveUpgradeButtonCells(true);
        CanvasGameCookTutorial.Notify(Cue.BuildClicked);
    }

    private static void CloseRenovation() => ViewOf<RestaurantBuldView>().Close();
}
