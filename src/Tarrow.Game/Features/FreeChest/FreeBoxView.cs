/*
 * Serves two moments with one popup, told apart by CheckOpenScreenForGetReward. While the keys are
 * short, the button starts the collecting; once they suffice and the prize is still owed, it
 * claims. The saved state lives in FreeChestManager, and OnShown redraws from it at each showing.
 */
using static Tarrow.LiveOps.FreeChestManager;

namespace Tarrow.LiveOps;

/// <summary>Offers the free chest, shows how far its keys have come, and opens it.</summary>
public sealed class FreeBoxView() : View(ViewRole.Popup)
{
    private readonly Picture _chest = Picture("Features/FreeChest/Shut");
    private readonly Label _infoText = Body(Loc("freeChestInfo", MaxKey), 440);
    private readonly ProgressBar _keys = ProgressBar(400, "Icons/Key");
    private readonly Node _confetti = Confetti();
    private TextButton _getButton = null!;

    protected override Node Build() =>
        Layer(
            Dialog(Loc("freeChestTitle"), onClose: null,
                    Row(
                        Stack(400, 330, Rays(460), _chest.Bobbing(5), Sparkles(380, 300)),
                        Column(_infoText, _keys).Spaced(30)).Spaced(40),
                    RewardsCell.RowOf(Prizes, 180))
                .WithRibbon(Tone.Gold)
                .WithButtons(_getButton = Button("Claim", "", OnClick).Sized(400)),
            _confetti);

    protected override void OnShown()
    {
        // Read once, so that sound, chest, confetti and button text agree.
        var canClaim = CheckOpenScreenForGetReward;
        if (canClaim)
            AudioManager.Instance.PlaySoundNewLevelXp();
        (_infoText.Visible, _confetti.Visible) = (!canClaim, canClaim);
        _chest.Key = canClaim ? "Features/FreeChest/Open" : "Features/FreeChest/Shut";
        // Capped because keys may go on counting past the goal: 7 keys show as 5 of 5.
        _keys.Set(Math.Min(UserKey, MaxKey), MaxKey);
        _getButton.Text = Loc(canClaim ? "claim" : "go_to");
    }

    private void OnClick()
    {
        if (CheckOpenScreenForGetReward)
            Claim();
        else
            SetOpenFreeChest();
        // Closes after the state has changed, since FreeChestButton registers UpdateObj as the
        // disable action and that reads the state.
        Disable();
    }
}
