/*
 * Enable stores an offer and fills the labels, and the share button passes it to the share
 * service, or shows NoInternetView when offline. A successful share opens ExpectationsView, which
 * runs ShowReward when it ends, and that opens the reward screen with the offered gems.
 */
namespace Tarrow.Infrastructure;

/// <summary>Offers gems for telling a friend about the game.</summary>
public sealed class ShareView() : View(ViewRole.Popup)
{
    private Label _description = null!;
    private Label _reward = null!;
    /// <summary>
    /// Kept because the reward is built only after the share and the spinner, long after Enable has
    /// returned.
    /// </summary>
    private (int Gems, bool IsMain, string Source) _offer;

    public void Enable(int gemsReward, bool isMainShare, string shareSource)
    {
        _offer = (gemsReward, isMainShare, shareSource);
        _reward.Text = $"×{UnitTexts.Number(gemsReward)}";
        _description.Text = Loc("shareGame", gemsReward);
        Enable();
    }

    protected override Node Build() =>
        Dialog(Loc("share"), onClose: Disable,
                Row(Picture("Services/Share").Bobbing(5),
                    Card(Icon("Icons/Gems", 150).Pulsing(), _reward = Title("")).AtLeast(240, 0)).Spaced(40),
                _description = Body(""))
            .WithButtons(Button("Share", Loc("share"), Share, icon: "Icons/Share").Sized(420));

    private void Share()
    {
        if (Services.Internet.IsInternetAvailable)
            Services.Sharing.Share(_offer.Source, PositiveResultActionShare, isMainShare: _offer.IsMain);
        else
            ViewOf<NoInternetView>().Enable(retry: null);
    }

    /// <summary>
    /// Runs for a successful share only; after a cancel or a failure the offer stays as it was,
    /// ready for another try.
    /// </summary>
    private void PositiveResultActionShare() => ViewOf<ExpectationsView>().Enable(ShowReward);

    // Whatever was to follow this popup now follows the reward.
    private void ShowReward()
    {
        var reward = ViewOf<LevelRewardsScreen>();
        reward.SetPreviousSceneObject(GetPreviousObject());
        reward.SetDisableAction(GetDisableAction);
        // With its own action cleared, closing this popup no longer starts the follow-up, which is
        // left to the reward screen.
        SetDisableAction(null);
        reward.Enable(new Rewards(RewardsEnum.Gems, _offer.Gems), openAds: false, "share");
    }
}
