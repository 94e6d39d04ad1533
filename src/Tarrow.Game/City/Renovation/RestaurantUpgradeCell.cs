/*
 * Sells a building detail level by level. A click pays in coins or opens the gem offer, and both
 * lead to PosiviveResultShop, which saves the new level, records the owed experience and plays the
 * construction. Unveil then swaps the picture and starts the reward show. Price, picture and stars
 * are derived from the level saved in RestaurantData.
 */
namespace Tarrow.City;

/// <summary>One detail of a building, such as its logo: its picture for each level, and the purchase of the next.</summary>
public sealed class RestaurantUpgradeCell : Node
{
    public const int MaxLevel = 3;

    private const float BuildingSeconds = 1.5f;
    private const float ButtonDrop = 66;

    private readonly RestaurantBuilding _building;
    private readonly Vector2 _spot;
    private readonly Picture _picture;

    public RestaurantUpgradeCell(RestaurantBuilding building, CityLayout.DetailSpot spot)
    {
        (_building, _spot, RestaurantDetailType) = (building, new Vector2(spot.X, spot.Y), spot.Detail);
        // PictureKey reads the building and the detail, so the assignment above has to come first.
        // The position comes from this first drawing; UpdateObj later changes only the key.
        _picture = Add(Scenery.Placed(PictureKey));
        RestaurantUpgradeCellButton = new RestaurantUpgradeCellButton().Does($"Renovate{spot.Detail}", ClickAction)
            .At(_spot.X, _spot.Y + ButtonDrop);
        UpdateObj();
    }

    public RestaurantDetailType RestaurantDetailType { get; }

    public RestaurantUpgradeCellButton RestaurantUpgradeCellButton { get; }

    public int UpgradeLvl => RestaurantData.GetUpgradeDetailsRestaurant(_building.RestaurantType, RestaurantDetailType);

    public int Price => NextRow.CoinsCoist;

    private string PictureKey => $"{_building.PictureKey}#{RestaurantDetailType}{Math.Min(UpgradeLvl, MaxLevel)}";

    /// <summary>The row of the level on offer; the last row once the detail is finished.</summary>
    private RestaurantUpgradeSettings NextRow => Services.Tables.RestaurantUpgradeSettings.Last(row =>
        row.RestaurantType == _building.RestaurantType
        && row.RestaurantDetailType == RestaurantDetailType
        && row.LvlUpgrade == Math.Min(UpgradeLvl + 1, MaxLevel));

    private void UpdateObj()
    {
        _picture.Key = PictureKey;
        RestaurantUpgradeCellButton.UpdateState(Price, UpgradeLvl);
    }

    private void ClickAction()
    {
        if (Services.Coins >= Price)
        {
            // Price follows the saved level, so it has to be taken and reported before
            // PosiviveResultShop raises that level.
            Services.Coins -= Price;
            Services.Analytics.SendResourceSpentEvent(Reward.Coins, Price, "renovation");
            PosiviveResultShop();
            return;
        }

        var offer = ViewOf<UpgradeForGemsView>();
        offer.SetPreviousView<RestaurantBuldView>();
        offer.Enable(Price, PosiviveResultShop);
    }

    private void PosiviveResultShop()
    {
        ViewOf<CityInterfaceView>().SetActiveBlockObj(true);
        // Price, NextRow and CheckFullUpdaLvl read the saved level, so from here on they see the
        // new one. Buying level 1 earns the XpReward of the level 2 row; buying level 3 stays on
        // the level 3 row, since NextRow stops at MaxLevel.
        RestaurantData.AddUpgradeLvlForDetailsRestaurant(_building.RestaurantType, RestaurantDetailType);
        // The experience is that of the row offered next, not of the one just paid for.
        var xp = NextRow.XpReward;
        // Owed from the moment of purchase, so that OwedRewards.Settle can still pay it if the
        // game stops before the show does.
        OwedRewards.Add(coins: 0, xp);
        _building.HoldUpgradeButtonCells(this);
        CanvasGameCookTutorial.Notify(Cue.DetailBought);

        var works = _building.Overlay.Add(new Rig("City/Effects/Construction", "City/Effects/Construction").At(_spot));
        works.Play("building");
        works.PopIn();
        RestaurantBuldView.Report("renovatePartInstalled", ("id: ", RestaurantDetailType));
        if (_building.CheckFullUpdaLvl())
            RestaurantBuldView.Report("renovateRestorauntCompleted");
        this.After(BuildingSeconds, () => Unveil(works, xp));
    }

    private void Unveil(Rig works, int xp)
    {
        works.ScaleTo(0, 0.25, Ease.InBack).OnComplete(works.Destroy);
        // The old picture and star count stay until the construction is over, although the level
        // was saved when it began.
        UpdateObj();
        this.Punch(1.06f);
        _building.CheckUpdateSlider();
        _building.ShowAnimationGetRewardNew(0, xp);
    }
}
