/*
 * Shows the race as lanes filled from the sorted avatars, and leads on to the duel once the race
 * is finished. Build makes the lanes and buttons, and each Enable refills them from TCRaceManager,
 * so they must exist by then. OnClickContinue stops the race, starts the duel and opens either the
 * prize or the duel screen.
 */
namespace Tarrow.LiveOps;

/// <summary>The race track, with the leader in the top lane, and the prizes of the first places.</summary>
public sealed class TCRaceView() : View(ViewRole.Popup)
{
    private const float RoadHeight = 564;

    private TCRaceCell[] _cells = [];
    private TextButton _play = null!;
    private TextButton _continue = null!;

    private static TCRaceData Data => TCRaceManager.Data;

    public new void Enable()
    {
        base.Enable();
        Services.Analytics.SendLevelEvent("foodTruckPopupOpened");
        // Zip pairs lane 0 with the first sorted avatar and stops at the shorter list. ResetRace
        // is cleared only after the loop, so that each cell gets the same value.
        foreach (var (cell, avatar) in _cells.Zip(TCRaceManager.SortAvatars()))
            cell.Init(avatar, Data.ResetRace);
        Data.ResetRace = false;
        _continue.Visible = TCRaceManager.CheckFinishRace();
        _play.Visible = !_continue.Visible;
        if (Data.ShowInfoScreen)
        {
            // Cleared before the info screen opens, because closing that screen calls Enable here
            // again, which would explain once more.
            Data.ShowInfoScreen = false;
            this.Explain<TCInfoView>();
        }
    }

    protected override Node Build()
    {
        var lanes = TCRaceManager.MaxCountAvatars;
        _cells = [.. Enumerable.Range(0, lanes).Select(place => new TCRaceCell(place, RoadHeight / lanes))];
        var track = Picture("Features/TopChefs/Track").Holding(
            Column(_cells).Spaced(0).At(0, 50),
            Heading(Loc("raceGoal", TCRaceManager.Goal)).Within(760).At(0, -288));
        return Dialog(Loc("topChefsRace"), Disable,
                Row(track, Column(Enumerable.Range(0, TCRaceManager.PrizePlaces).Select(Prize)).Spaced(14)).Spaced(24))
            .WithRibbon(Tone.Blue)
            .WithQuestion(this.Explain<TCInfoView>)
            .WithButtons(_play = Button("Play", Loc("play"), this.CloseToPlay),
                _continue = Button("Continue", Loc("continue"), OnClickContinue));
    }

    private static Node Prize(int place) =>
        Card(new PrizeGift(place, TCRaceManager.GetRewardInRewardCell(place), 132), Caption(Loc("place", place + 1)).Within(150))
            .Spaced(4).AtLeast(204, 214);

    private void OnClickContinue()
    {
        TCRaceManager.StopProcessindRace();
        TCDuelManager.StartProcessindDuel();
        var duel = ViewOf<TCDuelView>();
        // The duel screen takes over the way back in both branches. With a prize, it is set as the
        // previous view of the rewards screen instead of opening at once.
        TopChefs.HandOver(this, duel);
        if (TCRaceManager.GetReward() is { } prize)
        {
            TCRaceManager.SetIndexBotType();
            ViewOf<TCRewardsView>().SetPreviousView(duel);
            ViewOf<TCRewardsView>().Enable(prize.IndexGift, prize.Reward, "TopChefsRace");
        }
        else
        {
            duel.Enable();
        }
        TopChefs.RefreshIcons();
    }
}
