/*
 * Plays the unwrapping of a race prize and pays it out through UnclaimedRewards.RaceGift. Callers
 * use the Enable that takes the prize, which records it there before the animation starts. Pay
 * then runs on the claim button or when the app quits.
 */
namespace Tarrow.LiveOps;

/// <summary>Unwraps the prize of a race.</summary>
public sealed class TCRewardsView() : View(ViewRole.Popup)
{
    private const float UnwrapSeconds = 0.75f;

    private readonly Node _scene = Stack(640, 500);

    public void Enable(int indexGift, Rewards reward, string rewardSource)
    {
        Enable();
        UnclaimedRewards.RaceGift.Keep([reward], rewardSource);
        var gift = PrizeGift.PictureOf(indexGift);
        var (box, lid) = (Icon($"{gift}#box", 320).At(0, 90), Icon($"{gift}#lid", 320).At(0, 90));
        var gems = Row(Icon("Icons/Gems", 170).Bobbing(), new Label($"{reward.rCount}", new Font(110, Theme.Yellow, Theme.Ink))).Hidden();
        // The scene node lives as long as the view, so the gift of an earlier opening has to go
        // first.
        _scene.DestroyChildren();
        _scene.AddRange(Rays(560), box, lid, gems.At(0, 60));
        lid.Shake().Then(lid.Shake());
        // Until this delay is over the lid only shakes and the gems stay hidden; then the lid
        // flies off and the gems pop out.
        this.After(UnwrapSeconds, () =>
        {
            AudioManager.Instance.PlaySoundNewLevelXp();
            lid.MoveTo(new Vector2(-270, 130), 0.4);
            lid.RotateTo(-50, 0.4);
            gems.Show();
            gems.PopIn();
            gems.MoveTo(new Vector2(0, -90), 0.4, Ease.OutBack);
            _scene.AddRange(Sparkles(520, 400), Confetti());
        });
    }

    /// <summary>
    /// There is no close action, so the claim button is the way out that this dialog offers.
    /// </summary>
    protected override Node Build() =>
        Dialog(Loc("yourReward"), onClose: null, _scene).WithRibbon(Tone.Gold).WithButtons(Button("Claim", Loc("claim"), OnClickClaim));

    // The race is over by now, so a prize that is still on screen is paid on quitting, or else at the next start.
    protected override void OnCreated()
    {
        base.OnCreated();
        App.Quitting.Listen(this, UnclaimedRewards.RaceGift.Pay);
    }

    private void OnClickClaim()
    {
        Disable();
        UnclaimedRewards.RaceGift.Pay();
    }
}
