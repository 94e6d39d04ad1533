namespace Tarrow.City;

/// <summary>
/// The show over a building: coins and experience that pop up and are paid as they land on the counters,
/// or the balloons of an opening. The city takes no clicks until it is over.
/// </summary>
public sealed class RewardCoinsAndXp : Node
{
    private const int MaxReward = 6;
    private const float Beat = 0.1f;
    private const float FlightSeconds = 1;
    private const int BeneathCounters = -1;

    /// <summary>How far the amounts reach above the show's middle, and its ring of icons below it, before the show's scale.</summary>
    private const float AmountReach = 170, RingReach = 90, SideReach = 200;

    /// <summary>How far apart the places tried for the show are, upwards.</summary>
    private const float StepUp = 20;

    /// <summary>The counters along the stage's top, which the amounts stay beneath.</summary>
    private const float CountersHeight = 130;

    private readonly RestaurantBuilding _building;

    private RewardCoinsAndXp(RestaurantBuilding building) => (_building, Order) = (building, Layers.Effects);

    private static CityInterfaceView Display => ViewOf<CityInterfaceView>();

    public static RewardCoinsAndXp On(RestaurantBuilding building) => App.Stage.Add(new RewardCoinsAndXp(building));

    public void OpenRewardsLvlWin() =>
        Perform(Payout(GameManager.Instance.WinUserCoins, GameManager.Instance.WinUserXp).Concat(AfterWin()));

    public void OpenRewardsBuildingXp(int coinsReward, int xpReward) => Perform(Payout(coinsReward, xpReward), AfterRenovation);

    public void OpenBalloonsAnimation() => Perform(Balloons(), () =>
    {
        GameManager.Instance.blocking_Obj.Hide();
        ViewOf<RestaurantOpeningAnimationView>().Init();
    });

    private static IEnumerable<Wait> AfterWin()
    {
        var hasBadges = Display.CheckCreateRewardIventCells;
        Display.CreateRewardIventCells();
        yield return Wait.Seconds(hasBadges ? 3 : 0.3);
        GameManager.Instance.WinResultGame = false;
        GameManager.Instance.OpenCityScreens();
    }

    private void AfterRenovation()
    {
        _building.SetActiveUpgradeButtonCells(true);
        CanvasGameCookTutorial.Notify(Cue.RenovationRewarded);
        if (!Services.ProgressData.OpenLevelXpScreen)
            return;

        ViewOf<LvlXpScreen>().SetPreviousView<RestaurantBuldView>();
        ViewOf<LvlXpScreen>().Enable();
    }

    private void Perform(IEnumerable<Wait> show, Action? then = null)
    {
        this.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            Display.SetActiveBlockObj(true);
            try
            {
                // By now the camera has settled, so the building's place on the stage is final.
                yield return Wait.Seconds(0.5);
                Position = _building.WorldCenter;
                AudioManager.Instance.PlaySoundNewLevelXp();
                foreach (var wait in show)
                    yield return wait;
                then?.Invoke();
            }
            finally
            {
                Display.SetActiveBlockObj(false);
                Destroy();
            }
        }
    }

    private IEnumerable<Wait> Payout(int coins, int xp)
    {
        if (coins < 1 && xp < 1)
            yield break;

        Scale = new Vector2(RestaurantBuilding.Focused is null ? 0.9f : 0.7f * RenovationManager.FocusZoom);
        StandClearOfControls();
        var apart = coins > 0 && xp > 0 ? 120 : 0;
        var (xpIcons, coinIcons) = (Heap("Icons/Xp", xp, -apart), Heap("Icons/Coins", coins, apart));
        foreach (var icon in xpIcons.Concat(coinIcons))
        {
            icon.ScaleTo(1, 0.4, Ease.OutBack);
            yield return Wait.Seconds(Beat);
        }

        yield return Wait.Seconds(0.22);
        AudioManager.Instance.PlaySoundAddingExperiencePoints();
        for (var i = 0; i < MaxReward; i++)
        {
            Fly(xpIcons.ElementAtOrDefault(i), Display.ExpNotification.Medal, () => OwedRewards.PayXp(xp / MaxReward));
            Fly(coinIcons.ElementAtOrDefault(i), Display.GoldNotification.EndIcon, () => OwedRewards.PayCoins(coins / MaxReward));
            yield return Wait.Seconds(Beat);
        }

        yield return Wait.Seconds(FlightSeconds);
        OwedRewards.PayXp(xp % MaxReward);
        OwedRewards.PayCoins(coins % MaxReward);
    }

    /// <summary>
    /// The amounts and their icons rise above the building's buttons and price tags, faint as these are while the show
    /// lasts, rather than being drawn over them, where neither would read.
    /// </summary>
    private void StandClearOfControls()
    {
        var (scale, middle, stage) = (Scale.Y, Position, App.Stage.Bounds);
        var controls = _building.ControlAreas.ToList();
        Rect Reach(Vector2 at) => new(at - new Vector2(SideReach, AmountReach) * scale, at + new Vector2(SideReach, RingReach) * scale);
        float Hidden(Vector2 at) => controls.Sum(control => Reach(at).Intersect(control) is { IsEmpty: false } part ? part.Size.X * part.Size.Y : 0);
        bool OnStage(Vector2 at) =>
            Reach(at) is var reach && reach.Min.X >= stage.Min.X && reach.Max.X <= stage.Max.X
            && reach.Min.Y >= stage.Min.Y + CountersHeight && reach.Max.Y <= stage.Max.Y;

        // The nearest place, up or aside, where the show hides nothing, else where it hides the least.
        var places = (from rise in Enumerable.Range(0, 16)
                      from aside in new[] { 0, -1, 1, -2, 2 }
                      let at = middle + new Vector2(aside * SideReach * scale, -rise * StepUp)
                      where OnStage(at)
                      select at).DefaultIfEmpty(middle).ToList();
        Position = places.MinBy(at => (Hidden(at), Vector2.Distance(at, middle)));
    }

    /// <summary>A ring of icons that are yet to pop up, under their amount; none for an amount of nothing.</summary>
    private Picture[] Heap(string picture, int amount, float x)
    {
        if (amount < 1)
            return [];

        var label = Add(Title($"+{UnitTexts.Number(amount)}").At(x, -125).Ordered(1));
        label.PopIn();
        label.FadeTo(0, 0.4).Delayed(1.7);
        var angles = Enumerable.Range(0, MaxReward).Select(i => i * MathF.Tau / MaxReward);
        return [.. angles.Select(angle => Add(Icon(picture, 80).Scaled(0).At(OnRing(angle))))];

        Vector2 OnRing(float angle) => new(x + 52 * MathF.Sin(angle), -46 * MathF.Cos(angle));
    }

    /// <summary>
    /// The icon goes beneath the display before it sets off, so that it slips under the counter that it feeds instead of
    /// hiding the counter's figures.
    /// </summary>
    private void Fly(Picture? icon, Node counter, Action pay)
    {
        if (icon is null)
            return;

        var size = icon.Scale * Scale;
        icon.MoveUnder(Display);
        (icon.Scale, icon.Order) = (size, BeneathCounters);
        icon.ScaleTo(0.68f * Scale, FlightSeconds);
        icon.FlyTo(counter.WorldPosition, FlightSeconds, lift: 50).OnComplete(() =>
        {
            pay();
            icon.Destroy();
            counter.Punch();
        });
    }

    private IEnumerable<Wait> Balloons()
    {
        string[] colours = ["red", "gold", "blue", "green", "pink"];
        Add(new Particles([.. colours.Select(colour => $"City/Effects/Balloons#{colour}-balloon")])
        {
            Count = 22,
            Life = 2.7f,
            Bursts = true,
            ParticleSize = 90,
            Velocity = new(0, -150),
            Scatter = 130,
            Gravity = -110,
            Spin = 6,
        }.Sized(420, 240).At(0, 60));
        AddRange(Confetti(), Sparkles(480, 400));
        yield return Wait.Seconds(2.7);
    }
}
