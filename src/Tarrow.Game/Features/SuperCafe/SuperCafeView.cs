/*
 * Shows the stairs with the boxes standing on them, and a main button that either leads to play or
 * claims what is ready. Build lays out the popup, and Refresh brings it in line with
 * SuperCafeManager when it is shown or when the day is reset while it is open. A click on a box
 * and the main button both claim through Claim, which hands the rewards to LevelRewardsScreen.
 */
namespace Tarrow.LiveOps;

/// <summary>Today's ladder with its three boxes.</summary>
public sealed class SuperCafeView() : View(ViewRole.Popup)
{
    private const string Source = "superCafeReward ";

    private readonly SuperCafeStairs _stairs = new(1140, 520);
    private SuperCafeBoxCell[] _boxes = [];
    private TextButton _play = null!;
    private Dialog _dialog = null!;

    private static SuperCafeData Data => SuperCafeManager.Data;

    /// <summary>
    /// Needs each box reached and at least one unclaimed. Before that, a ready box is claimed by
    /// clicking the box itself.
    /// </summary>
    private static bool CanClaimAll => SuperCafeManager.CheckOpenAllRewards && SuperCafeManager.ReadyBoxes.Any();

    public void Refresh()
    {
        // A new day starts the token at step 0 instead of walking it down from the old step.
        // Clearing the flag lets later refreshes climb from the step shown last.
        if (Data.ResetView)
            _stairs.JumpTo(0);
        Data.ResetView = false;
        _stairs.ClimbTo(Data.UserProgress);
        Array.ForEach(_boxes, box => box.Refresh());
        _play.Text = Loc(CanClaimAll ? "claim" : SuperCafeManager.CheckFinishActiveRewardSuperCafe() ? "finished" : "play");
        _dialog.Close!.Visible = !SuperCafeManager.CheckOpenAllRewards;
    }

    protected override Node Build()
    {
        _boxes = [.. SuperCafeManager.Tiers.Select(Box)];
        // A newly built view starts with the token on the saved step, while a view shown again
        // climbs there from the step it showed before.
        _stairs.Holding(_boxes).JumpTo(Data.UserProgress);
        return _dialog = Dialog(Loc("SuperCafe"), Close,
                Picture("Features/SuperCafe/Parlour")
                    .Holding(_stairs, new Countdown(Features.SuperCafe).Docked(Align.TopLeft, 40, 30)),
                Row(new Label(Loc("superCafeGoal"), Theme.BodyFont).Within(740, 90),
                    Total("Icons/Gems", SuperCafeManager.SumCountGemsInRewards()),
                    Total(BoostsEnum.FastCook.PictureKey(), SuperCafeManager.SumCountNoGemsInRewards())).Spaced(44))
            .WithRibbon(Tone.Teal)
            .WithQuestion(this.Explain<SuperCaffeInfoView>)
            .WithButtons(_play = Button("Play", "", Play));
    }

    protected override void OnShown()
    {
        // Showing the view fulfils the request to open it, so CheckAvtoOpenView turns false.
        Data.OpenView = false;
        Refresh();
    }

    private static Pill Total(string icon, int count) => new(icon, 180) { Text = $"×{UnitTexts.Number(count)}" };

    private SuperCafeBoxCell Box(RewardPackType tier) =>
        new SuperCafeBoxCell(tier, () => Claim([tier], $"{Source}{tier}"))
            .At(_stairs.TopOf(SuperCafeManager.MaxNumberRewardPack(tier)) - new Vector2(0, 70));

    private void Play()
    {
        if (CanClaimAll)
        {
            // Copied into an array because ReadyBoxes is evaluated on each use and would no longer
            // yield these tiers once Claim has cleared their flags.
            RewardPackType[] ready = [.. SuperCafeManager.ReadyBoxes];
            // With all three ready, the source reads "superCafeReward Easy Medium Hard ", with a
            // space after each tier.
            Claim(ready, Source + string.Concat(ready.Select(tier => $"{tier} ")));
            return;
        }

        FeaturePopups.RefreshCityIcons();
        this.CloseToPlay();
    }

    private void Claim(RewardPackType[] tiers, string source)
    {
        // The flags are cleared before the rewards are handed over, so a further click on a box
        // finds it claimed.
        Array.ForEach(tiers, SuperCafeManager.UpdateActiveReward);
        FeaturePopups.RefreshCityIcons();
        var box = new LevelsManager.RewardLevel(0, [.. tiers.SelectMany(SuperCafeManager.GetRewardsInPackReward)]);
        ViewOf<LevelRewardsScreen>().SetPreviousView(this);
        ViewOf<LevelRewardsScreen>().Enable(box, source, openAds: false);
    }

    private void Close()
    {
        FeaturePopups.RefreshCityIcons();
        Disable();
    }
}
